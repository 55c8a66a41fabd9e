/*
 * Checks which addresses get through to the system's opener and in what form. A recording opener
 * shows what the link code hands over, for single addresses and for the buttons in the settings.
 * The process itself is never started: only its start information is inspected.
 */
using Domino.Engine.UI;
using Domino.Game.Tests.Support;
using static Domino.Game.GameManager;

namespace Domino.Game.Tests.Services;

/// <summary>Only web addresses reach the system's opener, as one argument of a process; everything else is refused with a warning.</summary>
public class LinkOpenerTests
{
    /// <summary>
    /// A null in the second column means refused. Accepted addresses arrive normalised: outer
    /// spaces are trimmed, inner ones become %20, and a bare host gains a final slash.
    /// </summary>
    [Theory]
    [InlineData("https://www.example.org/page?id=7", "https://www.example.org/page?id=7")]
    [InlineData("http://example.org", "http://example.org/")]
    [InlineData("  https://example.org/a b;rm -rf ~ ", "https://example.org/a%20b;rm%20-rf%20~")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("/store/apps/details?id=x", null)]
    [InlineData("stages/level.json", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    [InlineData("mailto:someone@example.org", null)]
    [InlineData("ftp://example.org/file", null)]
    [InlineData("https://", null)]
    public void An_address_is_handed_to_the_opener_only_when_it_is_http_or_https(string? address, string? handed)
    {
        var opener = new RecordingOpener();
        using var game = new GameHarness(stages: [StageBuilder.Basic().Text("00.json")], services: opener.register);
        Links.open(address);
        Assert.Equal(handed == null ? [] : [handed], opener.opened);
        // The warning must appear for a refused address and be absent for an accepted one.
        Assert.Equal(handed == null, game.Logs.Any(l => l.StartsWith("Warning: Refused to open")));
    }

    [Fact]
    public void The_system_opener_is_a_process_given_the_address_as_its_only_argument()
    {
        // The address holds "&" and "$(id)", which a shell would act on; here they must arrive
        // unchanged.
        var info = SystemBrowser.startInfo(WebAddress.TryParse("https://example.org/x?a=1&b=$(id)")!);
        Assert.False(info.UseShellExecute);
        // The program's name is fixed on Linux only; elsewhere the value is compared with itself.
        Assert.Equal(OperatingSystem.IsLinux() ? "xdg-open" : info.FileName, info.FileName);
        Assert.Equal(["https://example.org/x?a=1&b=$(id)"], info.ArgumentList);
        // .NET does not allow Arguments and ArgumentList to be used together, so the plain string
        // stays empty.
        Assert.Empty(info.Arguments);
    }

    [Fact]
    public void The_settings_link_buttons_open_the_publishers_pages_and_the_store_page()
    {
        var opener = new RecordingOpener();
        using var game = new GameHarness(stages: [StageBuilder.Basic().Text("00.json")], services: opener.register);
        game.WaitForStage();
        setGameState(GAMESTATE.SETTINGS);
        game.RunSeconds(0.6f);
        var settings = SceneQueries.FindAny<SettingsCanvas>(game);
        // Clicks follow the order of the enum's values, and the expected addresses are listed in
        // that order. A new value needs a button under "Card/" and an address in the list.
        foreach (var type in Enum.GetValues<LinkToSocial.SOCIAL_TYPE>())
            game.Host.Click(SceneQueries.ButtonOf(settings, $"Card/{type}"));
        Assert.Equal([LinkToSocial.youtube, LinkToSocial.facebook, LinkToSocial.instagram, LinkToSocial.twitter,
            "https://play.google.com/store/apps/details?id=com.quillfern.domino"], opener.opened);
    }
}
