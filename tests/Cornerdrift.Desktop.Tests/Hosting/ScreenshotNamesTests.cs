/*
 * Checks the file names ScreenshotNames.Next hands out, working in a temporary folder that Dispose
 * removes.
 */
using Cornerdrift.Desktop.Hosting;

namespace Cornerdrift.Desktop.Tests.Hosting;

public sealed class ScreenshotNamesTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("cornerdrift-shots-").FullName;

    [Fact]
    public void Screenshots_are_named_by_frame_and_never_overwrite_an_earlier_one()
    {
        string first = ScreenshotNames.Next(folder, 42);
        // The first file has to exist before the second call, because a taken name is what brings
        // on the -2 suffix.
        File.WriteAllText(first, "");
        string second = ScreenshotNames.Next(folder, 42);

        Assert.Equal(Path.Combine(folder, "screenshot-000042.png"), first);
        Assert.Equal(Path.Combine(folder, "screenshot-000042-2.png"), second);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
