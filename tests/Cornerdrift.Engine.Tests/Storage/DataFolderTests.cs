/*
 * Tests how the data folder is chosen from two given paths and how a folder is created on disk;
 * Locate takes both paths as arguments, so its cases need no environment variable set.
 */
using Cornerdrift.Engine.Storage;

namespace Cornerdrift.Engine.Tests.Storage;

public sealed class DataFolderTests
{
    [Theory]
    [InlineData("/srv/data", "/home/ann", "/srv/data/cornerdrift")]
    [InlineData(null, "/home/ann", "/home/ann/.local/share/cornerdrift")]
    [InlineData("", "/home/ann", "/home/ann/.local/share/cornerdrift")]
    [InlineData("relative/data", "/home/ann", "/home/ann/.local/share/cornerdrift")]
    public void The_data_home_is_used_when_set_to_an_absolute_path_else_the_home_share_folder(string? dataHome, string home, string expected) =>
        Assert.Equal(expected, DataFolder.Locate(dataHome, home));

    [Fact]
    public void Prepare_creates_the_named_folder_and_returns_its_full_path()
    {
        using var temp = new TempFolder();
        // Neither a nor b exists yet, so Prepare must create the parent as well.
        string wanted = Path.Combine(temp.Path, "a", "b");

        string prepared = DataFolder.Prepare(wanted);

        Assert.Equal(Path.GetFullPath(wanted), prepared);
        Assert.True(Directory.Exists(prepared));
    }
}
