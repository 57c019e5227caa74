/*
 * Collects the attachments in memory: the log byte for byte, one text for each profile folder, and
 * a listing of the whole profile tree. It catches nothing, so one unreadable file fails the whole
 * report and the caller has to handle that.
 */
using System.Text;
using Zentro.Platform.Mail;

namespace Zentro.App.Connection.Troubleshooting;

/// <summary>The files that go with a troubleshooting mail. Profiles are attached as they are stored: enciphered.</summary>
internal static class TroubleshootReport
{
    private const string Separator = "=============================";

    public static List<MailAttachment> Attachments(string logPath, string profilePath) =>
    [
        new(Path.GetFileName(logPath), File.ReadAllBytes(logPath)),
        .. Directory.GetDirectories(profilePath).Select((folder, index) => Attach($"profile{index + 1}.txt", ProfileLines(folder))),
        Attach("ProfileStructure.txt", RecurseFind(new DirectoryInfo(profilePath))),
    ];

    /// <summary>
    /// Takes the .txt files that lie directly in the folder. Files deeper down appear in the
    /// structure listing, but their content is not attached.
    /// </summary>
    private static IEnumerable<string> ProfileLines(string folder) => Directory.GetFiles(folder)
        .Where(file => file.EndsWith(".txt", StringComparison.Ordinal))
        .SelectMany(file => new[] { File.ReadAllText(file), Separator });

    /// <summary>
    /// Lists a folder's own files first, then each subfolder followed at once by its content, so an
    /// entry comes after the folder that holds it.
    /// </summary>
    private static IEnumerable<string> RecurseFind(DirectoryInfo folder) =>
    [
        .. folder.GetFiles().SelectMany(file =>
            Entry(file, $"Creation time: {file.CreationTime}", $"Last modification time: {file.LastWriteTime}")),
        .. folder.GetDirectories().SelectMany(inner => Entry(inner).Concat(RecurseFind(inner))),
    ];

    private static string[] Entry(FileSystemInfo item, params string[] lines) => [item.FullName, .. lines, Separator, ""];

    private static MailAttachment Attach(string name, IEnumerable<string> lines) =>
        new(name, Encoding.ASCII.GetBytes(string.Concat(lines.Select(line => line + Environment.NewLine))));
}
