/*
 * Checks how a list of words given to ReportCustomEvent becomes JSON and where that JSON ends up.
 * The first two tests read the events the headless host records, and the last one reads the file
 * the desktop sink writes when a data folder is set. ShellStage.Start has to run first in each,
 * since it brings up the AdsManager instance they call.
 */
using System.Text.Json;
using FixShine.Game.Monetization;
using FixShine.Game.Platform;
using FixShine.Game.Tests.Shell;

namespace FixShine.Game.Tests.Monetization;

public class AnalyticsBridgeTests
{
    /// <summary>
    /// Each word but the last becomes a key around the rest, so Play, Door, Start gives two nested
    /// objects, while a single word is a bare JSON string.
    /// </summary>
    [Theory]
    [InlineData("{\"Play\":{\"Door\":\"Start\"}}", "Play", "Door", "Start")]
    [InlineData("{\"Play\":{\"Door\":\"Complete\"}}", "Play", "Door", "Complete")]
    [InlineData("\"Replay\"", "Replay")]
    [InlineData("{\"Monetization\":{\"Version\":\"3.0.0\"}}", "Monetization", "Version", "3.0.0")]
    [InlineData("{\"Say \\\"hi\\\"\":\"a\\\\b\"}", "Say \"hi\"", "a\\b")]
    public void Words_nest_as_exact_JSON_and_reach_the_record_as_sent(string json, params string[] words)
    {
        var (h, _) = ShellStage.Start();
        using var host = h;
        AdsManager.Instance!.ReportCustomEvent(AnalyticsBridge.GameData, words);
        Assert.Equal(new[] { (AnalyticsBridge.GameData, json) }, host.Analytics);
        // Parse throws on malformed text, so the expected strings themselves are proved to be
        // valid JSON.
        using var _ = JsonDocument.Parse(json);
    }

    [Fact]
    public void An_empty_word_list_sends_nothing()
    {
        var (h, _) = ShellStage.Start();
        using var host = h;
        AdsManager.Instance!.ReportCustomEvent(AnalyticsBridge.Extras);
        Assert.Empty(host.Analytics);
    }

    [Fact]
    public void The_desktop_sink_appends_one_JSON_line_per_event_in_the_data_folder()
    {
        var dir = Directory.CreateTempSubdirectory("fixshine-analytics").FullName;
        try
        {
            // Declared inside the try block, the host is disposed before the finally clause
            // deletes its folder.
            var (h, _) = ShellStage.Start(settings: new GameSettings { DataFolder = dir });
            using var host = h;
            AdsManager.Instance!.ReportCustomEvent(AnalyticsBridge.GameData, "Play", "Door", "Complete");
            AdsManager.Instance!.ReportCustomEvent(AnalyticsBridge.GameData, "Replay");
            var lines = File.ReadAllLines(Path.Combine(dir, JsonLinesAnalyticsSink.FileName));
            Assert.Equal(2, lines.Length);
            using var first = JsonDocument.Parse(lines[0]);
            Assert.Equal("GameData", first.RootElement.GetProperty("event").GetString());
            Assert.Equal("{\"Play\":{\"Door\":\"Complete\"}}", first.RootElement.GetProperty("params").GetRawText());
            using var second = JsonDocument.Parse(lines[1]);
            Assert.Equal("Replay", second.RootElement.GetProperty("params").GetString());
        }
        finally { Directory.Delete(dir, true); }
    }
}
