/*
 * Pins down which directory DataFolder.Resolve returns for a given override and environment, with
 * variables supplied through a lookup delegate so the real process environment plays no part.
 */
using Cornerdrift.Desktop.Hosting;

namespace Cornerdrift.Desktop.Tests.Hosting;

public sealed class DataFolderTests
{
    [Theory]
    [InlineData("/srv/saves", "/xdg", "/home/ann", "/srv/saves")]
    [InlineData(null, "/xdg", "/home/ann", "/xdg/cornerdrift")]
    [InlineData(null, "", "/home/ann", "/home/ann/.local/share/cornerdrift")]
    [InlineData(null, "relative/xdg", "/home/ann", "/home/ann/.local/share/cornerdrift")]
    [InlineData(null, null, "/home/ann", "/home/ann/.local/share/cornerdrift")]
    public void The_data_folder_follows_the_override_then_xdg_then_home(string? overrideDirectory, string? xdg, string home, string expected)
    {
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };

        // A missing name and a null entry both come back as null, so Resolve sees an unset
        // variable either way.
        string folder = DataFolder.Resolve(overrideDirectory, name => environment.GetValueOrDefault(name));

        Assert.Equal(expected, folder);
    }

    [Fact]
    public void A_relative_override_is_made_absolute_from_the_working_folder()
    {
        // With an override given, the lookup can answer null throughout without affecting the
        // result.
        string folder = DataFolder.Resolve("saves", _ => null);

        Assert.Equal(Path.Combine(Directory.GetCurrentDirectory(), "saves"), folder);
    }
}
