using Ostrivel.Game.Framework.AssetLoading;

namespace Ostrivel.Game.Tests.Configs;

public sealed class ConfigContentNameTests
{
    [Theory]
    [InlineData("PieceConfig", "\"PieceMoveSfx\": \"Move\"", "\"PieceMoveSfx\": \"Moove\"", "PieceMoveSfx names the sound 'Moove'")]
    [InlineData("PieceConfig", "\"WhiteKing\"", "\"WhiteKingg\"", "names the sprite 'WhiteKingg'")]
    [InlineData("EventBadgeConfig", "\"EventIconCrown\"", "\"EventIconCrwn\"", "EventIcons[0] names the sprite 'EventIconCrwn'")]
    public void A_sound_or_sprite_that_is_not_among_the_content_stops_loading_with_the_file_and_field(string asset, string shipped, string broken, string message)
    {
        var file = ConfigAssetLoader.FileOf(asset);
        var text = ContentFolder.NextToBinaries().ReadText(file)!;
        Assert.Contains(shipped, text);
        var loader = new ConfigAssetLoader(new MemoryContent(new() { [file] = text.Replace(shipped, broken, StringComparison.Ordinal) }));

        var error = Assert.Throws<ConfigFileException>(() => ShippedConfigs.Load(loader, asset));

        Assert.Contains(file, error.Message);
        Assert.Contains(message, error.Message);
    }
}
