using System.Globalization;
using Cornerdrift.Engine.Storage;
using Cornerdrift.Game.Host;

namespace Cornerdrift.Game.Tests.Host;

/// <summary>A data folder of its own for one test: sessions that play on it, and a look at what its store holds.</summary>
internal sealed class DataFolderSession : IDisposable
{
    public DataFolderSession()
    {
        Folder = Path.Combine(Path.GetTempPath(), "cornerdrift-session-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
    }

    public string Folder { get; }

    public GameSession Play(BotKind? bot = BotKind.Perfect, int seed = 7, string scene = "Rizer_Endless_2") =>
        new(new RunOptions { Scene = scene, Seed = seed, Bot = bot, Headless = true, DataDirectory = Folder, Lesson = false });

    /// <summary>A launch from the main screen on a given day ("yyyy-MM-dd"), as with --date.</summary>
    public GameSession LaunchOn(string day, BotKind? bot = null) => new(new RunOptions
    {
        Seed = 1,
        Bot = bot,
        Headless = true,
        DataDirectory = Folder,
        Today = DateOnly.ParseExact(day, "yyyy-MM-dd", CultureInfo.InvariantCulture),
    });

    /// <summary>Writes values into the folder's store before any session opens it.</summary>
    public void Store(params (string Key, int Value)[] values)
    {
        using var store = SqliteKeyValueStore.OpenInFolder(Folder);
        foreach (var (key, value) in values)
        {
            store.SetInt(key, value);
        }
    }

    /// <summary>Writes a text value into the folder's store before any session opens it.</summary>
    public void StoreText(string key, string value)
    {
        using var store = SqliteKeyValueStore.OpenInFolder(Folder);
        store.SetString(key, value);
    }

    /// <summary>What a freshly launched game would read now, even while a session still has the file open.</summary>
    public int Stored(string key, int defaultValue = 0)
    {
        using var store = new SqliteKeyValueStore(Path.Combine(Folder, SqliteKeyValueStore.DefaultFileName));
        return store.GetInt(key, defaultValue);
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
