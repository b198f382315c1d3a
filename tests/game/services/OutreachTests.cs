/*
 * Checks the ways that lead out of the game: the contact mail, the links in the contact text, the
 * promotional board and the sharing of a picture. Except for the mail test, which parses a link
 * directly, each test runs a headless game, acts as a player would, and then compares what was
 * opened with what was reported or logged. The fakes for links, analytics and the share sheet only
 * record, so the tests read their lists afterwards.
 */
using System.Web;

namespace Tilewright.Tests;

public class OutreachTests
{
    [Fact]
    public void no_character_of_a_name_can_cut_the_mail_or_add_a_header()
    {
        // Left unescaped, the "&" in this name would start a field called cc and the "#" would cut
        // the rest off as a fragment. Parsing the query must give back just two fields with the
        // name intact.
        var link = new Uri(ContactMail.link("us@example.org", new FakeApp("") { ProductName = "A&cc=x#y" }));

        var fields = HttpUtility.ParseQueryString(link.Query);
        Assert.Equal("subject body", string.Join(' ', fields.AllKeys));
        Assert.Equal("App A&cc=x#y, Version 1.2.3.", fields["subject"]);
        Assert.Equal(
            "<table><tr><th>Information for developer:</th></tr><tr><td>App:</td><td>A&cc=x#y</td></tr>" +
            "<tr><td>Version:</td><td>1.2.3</td></tr><tr><td>Engine Version:</td><td>4.5.6</td></tr>" +
            "<tr><td>System Language:</td><td>English</td></tr><tr><td>OS:</td><td>Test OS</td></tr>" +
            "<tr><td>Device Model:</td><td>Test device</td></tr></table>",
            fields["body"]);
    }

    [Theory]
    [InlineData("mail", "", "configuration 6 0", "mailto:")]
    [InlineData("rate", "https://store.example/", "configuration 7 0", "https://store.example/")]
    [InlineData("rate", "", null, null)]
    [InlineData(null, "https://store.example/", null, null)]
    public void the_contact_text_opens_the_link_under_the_tap(
        string? region, string storeLink, string? sent, string? opened)
    {
        using var game = new HeadlessGame();
        var label = Outreach.contact_text(game.Components);
        label.Place = Place.Center(900, 0);
        game.World.Canvas.Children.Add(label);
        // The store link has to be set before init. Even when it is empty the text still names the
        // store, but a tap there must do nothing.
        game.Components._contact_us._link_to_rate = storeLink;
        game.Components._contact_us.init();
        game.Frame();
        Assert.Contains("Google Play Store", label.Text);

        // The first character carrying the wanted link is found and the centre of its box is
        // tapped, moved from label to world coordinates. A null region picks the first character
        // that belongs to no link.
        game.Tap(label.Characters.ToArray().First(character => character.Link == region)
            .Box.Transform(label.WorldMatrix).Center);
        Assert.Equal(sent, game.Analytics.Lines.SingleOrDefault());
        // Only the beginning is compared, since the mail link goes on with its fields. If nothing
        // should open, the expected value is null, and any opened link would give an empty string
        // instead and fail.
        Assert.Equal(opened, game.Links.Opened.SingleOrDefault()?[..(opened?.Length ?? 0)]);
    }

    [Fact]
    public void the_board_promotes_the_fifteen_other_editions_and_a_tap_reports_the_one_it_opens()
    {
        using var game = new HeadlessGame("sliding_math");
        var board = game.Components._promotional_board;
        for (int visit = 0; visit < 300; visit++)
        {
            game.Press(visit % 2 == 0 ? "Promoted picture" : "Promoted message");
            var sent = game.Analytics.Events[^1].Values;
            // The reported indexes are looked up in the board's own list, so the event, the opened
            // link and the visible message must all speak of the same promotion.
            var promoted = board._promotional_infos[(int)sent["app_promotion_index"]];
            Assert.Equal(promoted._link, game.Links.Opened[^1]);
            Assert.Equal(promoted._messages[(int)sent["promotional_message_index"]], board._promotional_message.Text);
            Assert.False(board._promotional_message.Overflows || board._promotional_title.Overflows);
            Assert.True(File.Exists(Repository.Content.PathOf($"sprites/{promoted._images.Single()}.png")));
            // The next promotion comes up only after the checks, because they read the message
            // that was on the board at the tap.
            board.show(true);
        }

        var others = Edition.list_names(Repository.Content).Where(name => name != "sliding_math");
        // Comparing sets ignores order and repeats: in 300 visits each other edition has to come
        // up at least once, and the running one not at all.
        Assert.Equal(others.Select(name => $"tilewright:{name}").ToHashSet(), [.. game.Links.Opened]);

        game.Wait(1.1f);
        Assert.Equal(Vector2.Zero, board._promotional_board_holder.AnchoredPosition);
        Assert.False(game.Shows("Rate us"));
        game.Press("Contact us");
        Assert.Contains("?subject=App%20Tilewright", game.Links.Opened[^1]);
    }

    [Fact]
    public void a_picture_is_shared_once_a_frame_and_a_failure_does_not_bar_the_next()
    {
        using var game = new HeadlessGame();
        var share = game.Components._share;
        // The capture happens in the frame after the call, so the exception ends up in the log and
        // does not reach the caller.
        game.App.Capture = () => throw new IOException("full");
        share.share_picture();
        game.Frame();
        Assert.Equal(["TakeScreenshotAndShare, exception: full"], game.Log.Errors);

        game.App.Capture = () => [7];
        // Two requests before the same frame must open the sheet once.
        share.share_picture();
        share.share_picture();
        game.Frame();
        var (request, done) = Assert.Single(game.ShareSheet.Opened);
        Assert.Equal(new("Subject goes here", "Hello world!",
            Path.Combine(game.App.CacheFolder, "shared img.png")), request);
        Assert.Equal([7], File.ReadAllBytes(request.FilePath!));

        // The test answers in place of the share sheet; only this call makes the result appear in
        // the log.
        done(new(ShareOutcome.NotShared, ""));
        Assert.Contains("Share result: NotShared, selected app: ", game.Log.Lines);
    }
}
