using System.Text.Json.Nodes;
using Zentro.App.Analytics;
using Zentro.Base.Core.Ciphers;

namespace Zentro.App.Tests.Analytics;

/// <summary>Reads a run's usage file as the analytics service would.</summary>
internal static class UsageFiles
{
    public static void Configure(TestOptions options) => options.Settings["Cipher:LongKey"] = "0123456789abcdef0123456789abcdef";

    extension(TestStage stage)
    {
        public string UsageFolder => Directory.CreateDirectory(Path.Combine(stage.DataFolder, "Data", "Analytics")).FullName;

        public string ReadUsage() => AesExtended.Decrypt(
            File.ReadAllText(Assert.Single(Directory.GetFiles(stage.UsageFolder))), false, stage.Options.Settings["Cipher:LongKey"])!;

        public JsonNode SaveUsage()
        {
            AnalyticsManager.Instance.SaveData();
            return JsonNode.Parse(stage.ReadUsage())!;
        }
    }

    extension(JsonNode? node)
    {
        public string Keys => string.Join(' ', node!.AsObject().Select(member => member.Key));

        /// <summary>For each record of an array, the values of some of its keys.</summary>
        public string[] Rows(params string[] keys) => [.. node!.AsArray().Select(row => string.Join(' ', keys.Select(key => row![key])))];
    }
}
