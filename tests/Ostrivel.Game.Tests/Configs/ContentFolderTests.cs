/*
 * Checks the two ways a content read can miss: an empty name, an absolute path, or one with a
 * parent step, backslash or doubled slash throws with the name quoted, while a well-formed name
 * without a file gives null.
 */
using Ostrivel.Game.Framework.AssetLoading;

namespace Ostrivel.Game.Tests.Configs;

public class ContentFolderTests
{
    [Theory]
    [InlineData("../secrets.json")]
    [InlineData("Configs/../../secrets.json")]
    [InlineData("/etc/passwd")]
    [InlineData("Configs\\CoinConfig.json")]
    [InlineData("Configs//CoinConfig.json")]
    [InlineData("")]
    public void Names_that_could_leave_the_content_folder_are_refused(string name)
    {
        var folder = ContentFolder.NextToBinaries();

        var error = Assert.Throws<ArgumentException>(() => folder.ReadText(name));

        Assert.Contains($"'{name}'", error.Message);
    }

    [Fact]
    public void A_name_without_a_file_reads_as_nothing() =>
        Assert.Null(ContentFolder.NextToBinaries().ReadText("Configs/NoSuchConfig.json"));
}
