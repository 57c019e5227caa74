/*
 * Keeps a model of the right files in expected and changes it along with the real ones during the
 * random steps. InUse picks the part of the model that belongs to the owner named in the app's
 * owner file, so an edit counts for whoever the app is serving. At the end the outage is lifted,
 * the users sign in again on the devices they have used, and folders and clouds must equal the
 * model.
 */
using Zentro.App.Accounts;
using Zentro.Platform.Identity;
using Zentro.StandIns.Accounts;

namespace Zentro.App.Tests.Accounts;

/// <summary>
/// The guest and two users share two devices through random edits, sign-ins, sign-outs, outages and restarts. Anna stays on the
/// first device and Ben only adds files, so there is never a conflict and every file has one right place.
/// </summary>
public sealed class RandomWalkTests : AccountTest
{
    private const int Steps = 120;

    private static readonly string[] Devices = ["first", "second"];

    // By user id, or by device for the guest's.
    private readonly Dictionary<string, SortedDictionary<string, string>> expected = [];
    private string device = Devices[0];

    /// <summary>
    /// Each device has a guest of its own, so the guest's name in the owner file is replaced by the
    /// device's name; a user id passes through unchanged.
    /// </summary>
    private SortedDictionary<string, string> InUse =>
        FilesOf(File.ReadAllText($"{App.DataFolder}/Data/ResourcesOwner.txt").Replace(AccountConstants.GuestAccount, device));

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_file_ends_up_with_its_owner(int seed)
    {
        var random = new Random(seed);
        var (anna, ben) = (Accounts.NewUser(), Accounts.NewUser());
        // The argument is the step's number, used as a file name or as content, so each new file
        // gets a name of its own. Adding a file and ending an outage are listed twice, which gives
        // each 2 draws in 11.
        Action<string>[] steps =
        [
            name => Write(name, InUse[name] = "new"),
            name => Write(name, InUse[name] = "new"),
            text => Edit(name => Write(name, InUse[name] = text)),
            _ => Edit(Delete),
            _ => TrySignIn(device == Devices[0] && random.Next(2) == 0 ? anna : ben, adopts: random.Next(2) == 0),
            _ => SignOut(),
            _ => App.SyncTick(),
            _ => (Cloud.Fault, Cloud.FaultyEndpoint) = (CloudFault.Http500, random.GetItems(["", "/get/data", "/post/data"], 1)[0]),
            _ => Cloud.Fault = CloudFault.None,
            _ => Cloud.Fault = CloudFault.None,
            _ => Restart(Devices[random.Next(2)], online: random.Next(3) > 0),
        ];

        Start();
        for (var step = 0; step < Steps; step++)
            steps[random.Next(steps.Length)]($"{step}");

        Cloud.Fault = CloudFault.None;
        foreach (var (name, user) in new[] { (Devices[0], anna), (Devices[0], ben), (Devices[1], ben) })
        {
            Restart(name, online: true);
            TrySignIn(user, adopts: false);
            SignOut();
            Assert.Equal(Listing(device), Local());
        }

        Assert.Equal(Listing(anna.Id), InCloud(anna));
        Assert.Equal(Listing(ben.Id), InCloud(ben));

        void Edit(Action<string> change)
        {
            // FilesOf returns the stored dictionary itself, so comparing references tells whether
            // the files are Ben's.
            if (InUse is { Count: > 0 } files && files != FilesOf(ben.Id))
                change(files.Keys.ElementAt(random.Next(files.Count)));
        }
    }

    private SortedDictionary<string, string> FilesOf(string owner) => expected[owner] = expected.GetValueOrDefault(owner) ?? [];

    private string[] Listing(string owner) => [.. FilesOf(owner).Select(file => $"{file.Key}={file.Value}").Order()];

    private void Delete(string name)
    {
        File.Delete($"{Resources}/{name}");
        InUse.Remove(name);
    }

    private void Restart(string name, bool online)
    {
        try
        {
            // The device is set before Start runs, so the model already follows it if the start
            // ends with a question.
            Start(device = name, online);
        }
        catch (ExistingDataFoundException)
        {
            Finish(Manager.HandleLocalDataSyncUserChoiceAsync(canSyncLocalData: false));
        }
    }

    private void TrySignIn(TestUser user, bool adopts)
    {
        try
        {
            SignIn(user);
        }
        catch (ExistingDataFoundException)
        {
            Finish(Manager.HandleLocalDataSyncUserChoiceAsync(adopts));
            // Moves the guest's files over in the model. ToDictionary throws on a repeated name,
            // which the unique step numbers rule out.
            if (adopts && expected.Remove(device, out var guests))
                expected[user.Id] = new(FilesOf(user.Id).Concat(guests).ToDictionary());
        }
        catch (Exception failure) when (failure is CloudConnectionException or FirebaseException)
        {
            // An outage; the walk goes on from wherever it left things.
        }
    }
}
