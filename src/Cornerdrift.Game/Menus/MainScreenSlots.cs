using Cornerdrift.Engine.UI;
using Cornerdrift.Game.Content.UI;
using Cornerdrift.Game.UI;

namespace Cornerdrift.Game.Menus;

/// <summary>
/// The main screen's places for other screens' entry points, so each screen adds its button or panel without
/// touching the layout: a button row beside PLAY, a top-right bar, the coin balance corner, a layer for fold-out
/// panels, a layer for banners and dialogs, and the car stand. Scene buttons appear only once their scene exists.
/// </summary>
public sealed class MainScreenSlots : Component
{
    public const float MenuButtonWidth = 180f;
    public const float MenuButtonHeight = 76f;
    public const float BarButtonHeight = 64f;

    public MainScreen? screen;

    /// <summary>Buttons next to PLAY; laid out by its <see cref="MenuButtonRow"/>.</summary>
    public RectTransform? menuRow;

    /// <summary>Small buttons in the top-right corner, right to left (quit first).</summary>
    public RectTransform? topRightBar;

    /// <summary>The top-left corner where the coin balance sits.</summary>
    public RectTransform? coinBalance;

    /// <summary>Full-screen layer over the menu for fold-out panels (settings, language); empty until one is added.</summary>
    public RectTransform? panels;

    /// <summary>Full-screen layer over the panels for banners and dialogs; only the quit question draws above it.</summary>
    public RectTransform? overlay;

    /// <summary>The turning stand; its child "ShowcaseCar" is the car shown.</summary>
    public Transform? carStand;

    /// <summary>Adds a menu button that leads to <paramref name="scene"/>; nothing when the scene is not part of the game.</summary>
    public Button? AddSceneButton(string name, string label, string scene, Action onClick) =>
        World.Scenes.Exists(scene) ? AddMenuButton(name, label, onClick) : null;

    /// <summary>Adds a button to the row beside PLAY.</summary>
    public Button AddMenuButton(string name, string label, Action onClick, Color? color = null) =>
        AddButton(menuRow!, name, label, new Vector2(MenuButtonWidth, MenuButtonHeight), color ?? MenuStyle.MenuButton, 28, onClick);

    /// <summary>Adds a small button to the top-right bar, left of those already there.</summary>
    public Button AddTopRightButton(string name, string label, Action onClick, float width = 120f) =>
        AddButton(topRightBar!, name, label, new Vector2(width, BarButtonHeight), MenuStyle.BarButton, 24, onClick);

    private static Button AddButton(RectTransform parent, string name, string label, Vector2 size, Color color, int fontSize, Action onClick)
    {
        var button = UIFactory.CreateButton(parent, name, label, color, MenuStyle.Text, fontSize);
        var rect = RectTransform.Require(button.GameObject);
        rect.Place(Vector2.Zero, Vector2.Zero, size);
        button.OnClick.AddListener(onClick);
        var effect = button.GameObject.AddComponent<ButtonEffect>();
        effect.effectType = ButtonEffect.EffectType.zoomOut;
        parent.GameObject.GetComponent<MenuButtonRow>()?.Refresh();
        return button;
    }
}
