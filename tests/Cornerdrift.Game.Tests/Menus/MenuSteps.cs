using Cornerdrift.Engine.Input;
using Cornerdrift.Engine.Storage;
using Cornerdrift.Engine.UI;
using Cornerdrift.Game.Host;

namespace Cornerdrift.Game.Tests.Menus;

/// <summary>Steps for menu tests: launch on the main screen, tap an element by its name with the pointer.</summary>
internal static class MenuSteps
{
    /// <summary>A launch with its own data folder; <paramref name="stored"/> is written to the store first.</summary>
    public static MenuLaunch Launch(BotKind? bot = null, int seed = 7, params (string Key, int Value)[] stored)
    {
        string folder = Path.Combine(Path.GetTempPath(), "cornerdrift-menus-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        using (var store = SqliteKeyValueStore.OpenInFolder(folder))
        {
            // Today's coins already taken, so the daily reward does not cover the menus these tests press.
            store.SetInt(Cornerdrift.Game.Progress.StoreKeys.ReceivedRewardDayNum, 1);
            foreach (var (key, value) in stored)
            {
                store.SetInt(key, value);
            }
        }
        var session = new GameSession(new RunOptions { Seed = seed, Bot = bot, Headless = true, DataDirectory = folder });
        session.Step(Sessions.Frame);
        return new MenuLaunch(session, folder);
    }

    public static RectTransform Element(this GameSession session, string name)
    {
        var found = session.World.Find(name);
        Assert.True(found is not null, $"no '{name}' in {session.World.Scenes.ActiveScene}");
        return found!.GetComponent<RectTransform>()!;
    }

    public static bool Shows(this GameSession session, string name) =>
        session.World.Find(name) is { ActiveInHierarchy: true };

    /// <summary>Presses and lifts the pointer on the centre of the named element, as a player's finger would.</summary>
    public static void Tap(this GameSession session, string name)
    {
        session.TapAt(session.Element(name).ScreenRect.Center);
    }

    public static void TapAt(this GameSession session, Vector2 position)
    {
        session.Step(Sessions.Frame, new InputSample(true, position));
        session.Step(Sessions.Frame, new InputSample(false, position));
        session.Step(Sessions.Frame, new InputSample(false, position));
    }

    public static void PressBack(this GameSession session)
    {
        session.Step(Sessions.Frame, new InputSample(false, Vector2.Zero, BackPressed: true));
        session.Step(Sessions.Frame);
    }
}
