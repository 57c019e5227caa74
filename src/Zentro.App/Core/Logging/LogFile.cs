using System.Text;

namespace Zentro.App.Core.Logging;

/// <summary>A file of entries set apart by empty lines: a header, then the newest entries, oldest first.</summary>
internal sealed class LogFile(string path, string header)
{
    public const int MaxLogsInFile = 1000;

    /// <summary>Writes the file anew under this run's header, so one that was deleted meanwhile comes back.</summary>
    public void Append(IEnumerable<string> logs, IEnumerable<string> headerBlocks)
    {
        var newest = ReadEntries().Skip(1).Concat(logs).TakeLast(MaxLogsInFile - 1);
        Write([header, .. headerBlocks, .. newest]);
    }

    public void Reset() => Write([header]);

    /// <summary>An entry is a run of lines that are not empty.</summary>
    public IEnumerable<string> ReadEntries()
    {
        var entry = new StringBuilder();
        foreach (var line in (File.Exists(path) ? File.ReadLines(path) : []).Append(""))
        {
            if (line.Length > 0)
            {
                entry.AppendLine(line);
            }
            else if (entry.Length > 0)
            {
                yield return entry.ToString();
                entry.Clear();
            }
        }
    }

    private void Write(List<string> entries) =>
        AtomicFile.WriteAllText(path, string.Join(Environment.NewLine, entries) + Environment.NewLine);
}
