using System.Globalization;
using Microsoft.Extensions.Configuration;
using Zentro.Shots;

// shots [NAME...] [--size WxH] [--locale de-DE] [--out DIR]: runs the walks whose "Class.Method" contains one of the names.
var names = args.TakeWhile(argument => !argument.StartsWith("--")).ToArray();
var options = new ConfigurationBuilder()
    .AddInMemoryCollection(args.Skip(names.Length).Chunk(2).Select(pair => KeyValuePair.Create(pair[0], (string?)pair[^1])))
    .Build();
var size = (options["--size"] ?? "1366x768").Split('x').Select(int.Parse).ToArray();
var camera = new Camera
{
    Folder = options["--out"] ?? "artifacts/shots",
    Size = (size[0], size[1]),
    Locale = options["--locale"] ?? "en-GB",
};

// Dates and times follow the process's culture, as on a computer set up in that language.
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(camera.Locale);

foreach (var (name, walk) in Camera.Walks.OrderBy(walk => walk.Key))
{
    if (names.Length > 0 && !names.Any(wanted => name.Contains(wanted, StringComparison.OrdinalIgnoreCase)))
        continue;

    Console.WriteLine(name);
    try
    {
        walk(camera);
    }
    catch (Exception failure)
    {
        camera.Faults.Add($"{name} failed: {failure}");
    }
}

foreach (var fault in camera.Faults)
    Console.Error.WriteLine(fault);
return camera.Faults.Count == 0 ? 0 : 1;
