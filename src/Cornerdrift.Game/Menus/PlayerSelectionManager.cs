using Cornerdrift.Engine.UI;
using Cornerdrift.Game.Content.Cars;
using Cornerdrift.Game.Core;
using Cornerdrift.Game.Progress;
using Cornerdrift.Game.Services;
using Cornerdrift.Game.UI;

namespace Cornerdrift.Game.Menus;

/// <summary>
/// The selection screen: one card per car of the list in a three-column grid, each with its model turning, and
/// the bookkeeping that marks a newly unlocked car as played once a run starts with it.
/// </summary>
public sealed class PlayerSelectionManager : Component
{
    public RectTransform? content;
    public Prefab? item;
    public PlayerList? playerPrefabs;
    public string playerName = "Player_";

    /// <summary>The card's model spot: its camera and the share of the card it fills.</summary>
    public Camera? cardCamera;
    public RectTransform? viewport;

    /// <summary>Card height over width, wide windows and tall ones.</summary>
    public float landscapeRatio = 0.72f;
    public float portraitRatio = 1.05f;

    public readonly List<PlayerSelection> cards = [];

    private float fittedWidth = -1f;

    protected override void Awake()
    {
        playerPrefabs ??= PlayerList.instance;
        if (playerPrefabs is null)
        {
            World.Log.LogError("PlayerList is not assign...start from MainScreen");
            return;
        }
        PlayerPresfManager.Init(playerPrefabs.Count);
        PlayerSelectionData.targetNumber = PlayerPresfManager.selectedPlayerNum;
        if (item is null || content is null)
        {
            return;
        }
        for (int k = 1; k <= playerPrefabs.Count; k++)
        {
            var card = World.Instantiate(item, content.Transform);
            card.Name = playerName + LaunchNotification.Decimal(k);
            card.Transform.LocalPosition = Vector3.Zero;
            card.Transform.LocalScale = Vector3.One;
            var selection = card.GetComponent<PlayerSelection>()!;
            selection.number = k;
            var spot = card.GetComponentInChildren<PanelModelPlacement>(includeInactive: true);
            var model = CarDisplay.Spawn(World, CarDisplay.NumberOf(playerPrefabs.players[k - 1]), spot?.Transform ?? card.Transform, RenderLayers.GarageCards);
            model.Transform.LocalRotation = MathUtil.Euler(0f, 150f + 37f * k, 0f);
            var turn = model.AddComponent<Track.RotateContinuously>();
            turn.degreesPerSecond = 28f;
            turn.bobHeight = 0f;
            if (spot is not null)
            {
                spot.modelCamera = cardCamera;
                spot.viewport = viewport;
                spot.SetModel(model);
            }
            selection.playerSampleRef = model;
            cards.Add(selection);
        }
        FitGrid();
    }

    /// <summary>Three columns fill the list's width in any window; the cards keep their shape.</summary>
    protected override void Update() => FitGrid();

    private void FitGrid()
    {
        if (content?.GetComponent<GridLayoutGroup>() is not { } grid || viewport is null)
        {
            return;
        }
        float width = viewport.Rect.Width;
        if (MathF.Abs(width - fittedWidth) < 0.5f)
        {
            return;
        }
        fittedWidth = width;
        bool tall = viewport.Rect.Height > width;
        float spacing = tall ? 16f : 26f;
        float cell = MathF.Min(tall ? 320f : 296f, (width - grid.Padding.Horizontal - spacing * 2f) / 3f);
        grid.CellSize = new Vector2(cell, cell * (tall ? portraitRatio : landscapeRatio));
        grid.Spacing = new Vector2(spacing, spacing);
        SizeContent(grid, cards.Count);
    }

    /// <summary>The list's height: a row per three cards, and room for a last, part-filled row.</summary>
    public void SizeContent(GridLayoutGroup grid, int count)
    {
        grid.Padding.Top = 50f;
        float h = grid.CellSize.Y;
        float s = grid.Spacing.Y;
        float c = count % 3 == 0 ? 50f : h + grid.Padding.Top;
        content!.SizeDelta = new Vector2(0f, c + (h + s) * (count / 3));
    }

    public void GoToMainMenu()
    {
        SoundManager.PlayButtonSound();
        World.Scenes.LoadScene(ConstantVariables.MainScene_Name);
    }

    /// <summary>A game scene starts: a car whose alert has been shown is now being played.</summary>
    public static void CheckPlayingWithNewCharacter()
    {
        int target = PlayerSelectionData.targetNumber;
        if (PlayerPresfManager.playersStatsValue is { } states && (uint)target < (uint)states.Length &&
            states[target] == (int)PlayerStatsEnum.PlayerStats.displayedUnlockedAlert)
        {
            PlayerPresfManager.Prefs_SetPlayerStats(target, (int)PlayerStatsEnum.PlayerStats.playedWithNewCharcter);
        }
    }
}
