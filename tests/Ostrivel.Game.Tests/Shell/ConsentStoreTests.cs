/*
 * Tests the consent file on a real temporary folder: storing the player's answer, reading it back
 * through a new service, and recovering from a file that cannot be read. ScriptedConsentDialog
 * takes the player's place, so a test calls Initialize, then ShowFirstLayer, then AnswerAll, which
 * answers the layer just opened. xUnit creates a new instance for each test case, so each gets its
 * own folder, removed by Dispose, and no stored answer carries over.
 */
using Ostrivel.Game.Tests.Shell.Support;
using Ostrivel.Services.Consent;

namespace Ostrivel.Game.Tests.Shell;

public sealed class ConsentStoreTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("ostrivel-consent-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Each row pairs a file text with the words that must name its fault, from text that does not
    /// parse down to one wrongly typed entry. A property given twice counts as invalid JSON, so
    /// neither value is picked.
    /// </summary>
    [Theory]
    [InlineData("{ not json", "is not valid JSON")]
    [InlineData("[]", "must hold a JSON object")]
    [InlineData("{\"Version\":2,\"Consents\":[]}", "Version must be 1, found 2")]
    [InlineData("{\"Version\":1}", "Consents must be a list")]
    [InlineData("{\"Version\":1,\"Consents\":[{\"Service\":\"AppLovin\",\"Granted\":\"yes\"}]}", "Consents[0] must have a Service name and a Granted true or false")]
    [InlineData("{\"Version\":1,\"Version\":1,\"Consents\":[]}", "is not valid JSON")]
    public void A_broken_answer_names_the_file_is_kept_aside_and_the_player_is_asked_again(string text, string fault)
    {
        var store = new ConsentStore(_folder);
        File.WriteAllText(store.FilePath, text);
        // Load on its own throws for a broken file; the service created further down meets the
        // same file and must turn that into a new question.
        var error = Assert.Throws<ConsentStoreException>(() => store.Load());
        Assert.StartsWith($"Consent file '{store.FilePath}' ", error.Message);
        Assert.Contains(fault, error.Message, StringComparison.Ordinal);
        var log = new Ostrivel.Engine.EngineLog();
        var lines = new List<string>();
        log.Message += (_, line) => lines.Add(line);
        ConsentReadyStatus? ready = null;

        new DesktopConsentService(store, ["AppLovin"], new ScriptedConsentDialog(), log: log).Initialize(s => ready = s, e => Assert.Fail(e));

        Assert.True(ready!.ShouldCollectConsent);
        Assert.False(File.Exists(store.FilePath));
        // The broken text survives unchanged under another name, and a single log line has to hold
        // both the old and the new path.
        var aside = Assert.Single(Directory.GetFiles(_folder, "consent.broken-*.json"));
        Assert.Equal(text, File.ReadAllText(aside));
        Assert.Contains(lines, line => line.Contains(store.FilePath, StringComparison.Ordinal) && line.Contains(aside, StringComparison.Ordinal));
    }

    [Fact]
    public void The_answer_is_stored_and_a_service_it_does_not_cover_asks_again_from_the_stored_values()
    {
        var dialog = new ScriptedConsentDialog();
        var first = new DesktopConsentService(new ConsentStore(_folder), ["AppLovin", "Singular"], dialog);
        first.Initialize(status => Assert.True(status.ShouldCollectConsent), _ => Assert.Fail());
        first.ShowFirstLayer(new BannerSettings(), _ => { });
        dialog.AnswerAll(true);

        // A new store and service on the same folder share no memory with the first, so the values
        // can only come from the file.
        ConsentReadyStatus? again = null;
        new DesktopConsentService(new ConsentStore(_folder), ["AppLovin", "Singular"], dialog).Initialize(s => again = s, _ => Assert.Fail());
        Assert.False(again!.ShouldCollectConsent);
        Assert.All(again.Consents, c => Assert.True(c.Status));

        new DesktopConsentService(new ConsentStore(_folder), ["AppLovin", "Singular", "New"], dialog).Initialize(s => again = s, _ => Assert.Fail());
        Assert.True(again.ShouldCollectConsent);
        // "New" has no stored answer, so it is reported as refused and makes the service ask
        // again, while the two stored grants are kept as the starting values.
        Assert.Equal([true, true, false], again.Consents.Select(c => c.Status));
    }

    [Fact]
    public void The_consent_string_shows_the_answers_as_they_stand()
    {
        var dialog = new ScriptedConsentDialog();
        var service = new DesktopConsentService(new ConsentStore(_folder), ["AppLovin", "Singular"], dialog);
        Assert.Equal(string.Empty, service.GetTcfData().TcString);

        service.Initialize(_ => { }, _ => Assert.Fail());
        // Before any answer each service counts as refused. The string lists name=0 or name=1 in
        // the order the names were given, joined by semicolons.
        Assert.Equal("AppLovin=0;Singular=0", service.GetTcfData().TcString);
        service.ShowFirstLayer(new BannerSettings(), _ => { });
        dialog.AnswerAll(true);
        Assert.Equal("AppLovin=1;Singular=1", service.GetTcfData().TcString);
    }
}
