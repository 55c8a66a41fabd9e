/*
 * Compares the events in the desktop's analytics file with those expected for each moment of play.
 * A named case gives the stage, the stored preferences, an action and the expected lines; the
 * theory prepares the data folder, starts the game, performs the action and reads the lines added
 * since. A separate test drives the remote settings by hand to follow the remote id through a good
 * and a failed update.
 */
using System.Globalization;
using Domino.Engine.Storage;
using Domino.Game.Tests.Support;
using static Domino.Game.GameManager;

namespace Domino.Game.Tests.Services;

/// <summary>Every analytics event: the moment that sends it, and its name and parameters as the desktop's file holds them.</summary>
public class AnalyticsEventTests
{
    /// <param name="stage">the stage index the game opens at</param>
    /// <param name="stored">preferences stored before the game starts</param>
    /// <param name="moment">what the player or the game does; null: the game's start is the moment</param>
    private sealed record Case(int stage, (string key, object value)[] stored, Action<GameHarness, ScriptedAds>? moment, string[] sent);

    /// <summary>
    /// The parameters expected at stage index 0; r-7 is the id that the theory writes to the
    /// settings file. The Launch lines expect "default" in spite of that file.
    /// </summary>
    private const string Title = "{stage: 0, stageNumber: 0, retention: 0, remote_id: r-7}";

    // Made afresh for each test, so a stamp of days ago is taken from the day the test runs on, not the day the class loaded.
    private static Dictionary<string, Case> Cases => new()
    {
        ["the first start"] = new(0, [], null,
            ["Launch {remote_id: default, retention: 0}", $"try {Title}", $"clear {Title}", $"try {Title}"]),
        ["a later start"] = new(0, [("FirstTimePlay", 19)], null,
            ["Launch {remote_id: default, retention: 0}", $"try {Title}"]),
        ["the title of a stage never cleared"] = new(0, [], (_, _) => BackToTitle(), [$"try {Title}"]),
        ["the title of a cleared stage"] = new(0, [("clearStage0", 12)], (_, _) => BackToTitle(), [$"replaying cleared stage {Title}"]),
        ["the first clear of stage index 9"] = new(9, [], (_, _) => setGameState(GAMESTATE.CLEARED),
            ["clear {stage: 0, stageNumber: 9, retention: 0, remote_id: r-7}", "DMO {}"]),
        ["a second clear of stage index 9"] = new(9, [("clearStage9", 12)], (_, _) => setGameState(GAMESTATE.CLEARED), ["DMO {}"]),
        ["a clear of stage index 34"] = new(34, [], (_, _) => setGameState(GAMESTATE.CLEARED),
            ["clear {stage: 0, stageNumber: 34, retention: 0, remote_id: r-7}"]),
        ["a closed interstitial"] = new(6, [], (_, ads) => ads.hide(AdFormat.Interstitial),
            ["interstitial {stage: 6, retention: 0, remote_id: r-7}"]),
        ["a granted reward"] = new(6, [], (_, ads) => ads.grantReward(),
            ["reward {remote_id: r-7, retention: 0}", "skip {stage: 6, retention: 0, remote_id: r-7}"]),
        ["the app quitting"] = new(0, [], (game, _) => game.World.NotifyQuit(), ["exit {remote_id: r-7, retention: 0}"]),
        ["the third day since the first start"] = new(0, [("retentionStamp", DaysAgo(3))], (_, _) => BackToTitle(),
            ["try {stage: 0, stageNumber: 0, retention: 3, remote_id: r-7}"]),
    };

    /// <summary>
    /// The theory is given names only, and each run looks its case up again, so the delegates and
    /// stamps never have to pass through the test runner.
    /// </summary>
    public static TheoryData<string> Moments => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(Moments))]
    public void Each_moment_sends_its_events_with_their_parameters(string moment)
    {
        var test = Cases[moment];
        using var folder = new TempFolder();
        // The settings and preferences must be in the folder before the harness is built, since
        // the game's start is itself one of the moments tested.
        File.WriteAllText(Path.Combine(folder.Path, LocalRemoteSettings.FileName), """{"Remote_ID": "r-7"}""");
        StoredPrefs.Write(folder.Path, test.stored);
        var ads = new ScriptedAds();
        // The highest case opens at index 34, so 35 stages are needed, numbered 00 to 34.
        using var game = new GameHarness(stage: test.stage, dataDir: folder.Path, stages: Stages(35), services: g =>
        {
            HouseAds.Desktop(g);
            ads.register(g);
        });
        game.WaitForStage();
        game.Step();
        // Lines already in the file are skipped so that only the action's events are compared.
        // When the start is the moment, counting begins at 0 and takes in everything.
        int before = test.moment == null ? 0 : AnalyticsLines.Read(game).Count;
        test.moment?.Invoke(game, ads);
        Assert.Equal(test.sent, AnalyticsLines.Since(game, before));
    }

    [Fact]
    public void A_failed_update_of_the_remote_settings_puts_the_remote_id_back_to_default()
    {
        var settings = new ScriptedRemoteSettings { remoteId = "r-9" };
        using var game = new GameHarness(stages: Stages(1), services: g =>
        {
            HouseAds.Desktop(g);
            g.World.Services.Register<IRemoteSettings>(settings);
        });
        game.WaitForStage();
        settings.update(200);
        BackToTitle();
        settings.update(503);
        BackToTitle();
        // Relies on remote_id being the last parameter: the text after it, less the closing brace,
        // is the id. "clear" lines of the first start are filtered out.
        var remoteIds = AnalyticsLines.Read(game).Where(e => e.StartsWith("try")).Select(e => e.Split("remote_id: ")[1].TrimEnd('}'));
        // The first two come from the first start, which tries the stage, clears it and tries
        // again; each return to the title adds one more, after the 200 and after the 503.
        Assert.Equal(["r-9", "r-9", "r-9", "default"], remoteIds);
    }

    private static TextResource[] Stages(int count) => Enumerable.Range(0, count).Select(i => StageBuilder.Basic().Text($"{i:00}.json")).ToArray();

    private static void BackToTitle()
    {
        // The game may already be on the title, so it passes through play to enter the title anew.
        // The expected lists show that entering play sends no event.
        setGameState(GAMESTATE.PLAY);
        setGameState(GAMESTATE.TITLE);
    }

    /// <summary>
    /// Counts back from the game's own notion of today, so DaysAgo(3) gives a retention of 3, and
    /// stores the stamp as the text of the date's binary form.
    /// </summary>
    private static string DaysAgo(int days) => Retention.GetToday().AddDays(-days).ToBinary().ToString(CultureInfo.InvariantCulture);

    /// <summary>Remote settings whose updates the test sends.</summary>
    private sealed class ScriptedRemoteSettings : IRemoteSettings
    {
        public string remoteId = "";

        public event Action<RemoteSettingsUpdate>? updated;

        /// <summary>
        /// Completes at once as a remote answer, so remoteId has to be set before the game starts.
        /// </summary>
        public void fetch(Action<ConfigOrigin> completed) => completed(ConfigOrigin.Remote);
        /// <summary>
        /// Only the remote id is scripted; other keys get the caller's fallback.
        /// </summary>
        public string getString(string key, string fallback) => key == FacebookEvents.RemoteIdKey ? remoteId : fallback;
        public int getInt(string key, int fallback) => fallback;
        /// <summary>
        /// Only 200 counts as a success; 503 reports a failure with that code. Without a subscriber
        /// nothing happens.
        /// </summary>
        public void update(int code) => updated?.Invoke(new RemoteSettingsUpdate(code == 200, false, code));
    }
}
