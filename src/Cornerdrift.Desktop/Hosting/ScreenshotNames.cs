using System.Globalization;

namespace Cornerdrift.Desktop.Hosting;

/// <summary>File names for screenshots taken with the key: numbered by frame, never overwriting an earlier one.</summary>
public static class ScreenshotNames
{
    public static string Next(string folder, long frame)
    {
        string stem = Path.Combine(folder, string.Create(CultureInfo.InvariantCulture, $"screenshot-{frame:D6}"));
        string path = stem + ".png";
        for (int copy = 2; File.Exists(path); copy++)
        {
            path = string.Create(CultureInfo.InvariantCulture, $"{stem}-{copy}.png");
        }
        return path;
    }
}
