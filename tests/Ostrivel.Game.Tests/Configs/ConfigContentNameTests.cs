using Ostrivel.Game.Framework.AssetLoading;

namespace Ostrivel.Game.Tests.Configs;

public sealed class ConfigContentNameTests
{
    [Theory]
    [InlineData("PieceConfig", "\"PieceMoveSfx\": \"Move\"", "\"PieceMoveSfx\": \"Moove\"", "PieceMoveSfx names the sound 'Moove'")]
    [InlineData("PieceConfig", "\"WhiteKing\"", "\"WhiteKingg\"", "names the sprite 'WhiteKingg'")]
    [InlineData("EventBadgeConfig", "\"EventIconCrown\"", "\"EventIconCrwn\"", "EventIcons[0] names the sprite 'EventIconCrwn'")]
    [InlineData("EventBadgeConfig", "\"EventIconUpcoming\"", "\"Upcoming\"", "UpcomingEventSprite names the sprite 'Upcoming'")]
    [InlineData("EventBadgeConfig", "\"BadgeGold\"", "\"Gold\"", "BadgeTierIcons[2] names the sprite 'Gold'")]
    [InlineData("EventConfig", "\"EventGradient\"", "\"EventGradientMaterial\"", "EventGradientMaterial names the material 'EventGradientMaterial', which the game does not make")]
    [InlineData("PieceConfig", "\"WhitePiece\"", "\"WhiteMaterial\"", "WhiteMaterial names the material 'WhiteMaterial'")]
    [InlineData("PieceConfig", "\"BlackPiece\"", "\"BlackMaterial\"", "BlackMaterial names the material 'BlackMaterial'")]
    [InlineData("PieceConfig", "\"QueenMesh\"", "\"QueenModel\"", "Visuals[5].PieceMesh names the mesh 'QueenModel'")]
    public void A_name_that_is_not_among_the_content_or_made_by_the_game_stops_loading_with_the_file_and_field(string asset, string shipped, string broken, string message)
    {
        var file = ConfigAssetLoader.FileOf(asset);
        var text = ContentFolder.NextToBinaries().ReadText(file)!;
        Assert.Contains(shipped, text);
        var loader = new ConfigAssetLoader(new MemoryContent(new() { [file] = text.Replace(shipped, broken, StringComparison.Ordinal) }));

        var error = Assert.Throws<ConfigFileException>(() => ShippedConfigs.Load(loader, asset));

        Assert.Contains(file, error.Message);
        Assert.Contains(message, error.Message);
    }

    [Theory]
    [InlineData("CoinConfig", "\"HintCost\": 30", "\"HintCost\": 30, \"HintCost\": 1")]
    [InlineData("PieceConfig", "\"PieceMesh\": \"KingMesh\"", "\"PieceMesh\": \"KingMesh\", \"PieceMesh\": \"PawnMesh\"")]
    public void A_field_written_twice_stops_loading_with_the_file_and_field(string asset, string shipped, string doubled)
    {
        var file = ConfigAssetLoader.FileOf(asset);
        var text = ContentFolder.NextToBinaries().ReadText(file)!;
        Assert.Contains(shipped, text);
        var loader = new ConfigAssetLoader(new MemoryContent(new() { [file] = text.Replace(shipped, doubled, StringComparison.Ordinal) }));

        var error = Assert.Throws<ConfigFileException>(() => ShippedConfigs.Load(loader, asset));

        Assert.StartsWith($"Config file '{file}': holds a field twice (line ", error.Message);
        Assert.Contains($"'{shipped.Split(':')[0].Trim('"')}'", error.Message);
    }

    [Fact]
    public void Every_icon_the_code_shows_is_among_the_content()
    {
        var content = ContentFolder.NextToBinaries();

        Assert.All(Framework.Ui.UiIcons.All, icon => Assert.True(content.Exists($"{Framework.Ui.UiIcons.Folder}{icon}.png"), icon));
    }
}
