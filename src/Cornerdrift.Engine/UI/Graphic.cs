using Cornerdrift.Engine.Core;
using Cornerdrift.Engine.Mathematics;

namespace Cornerdrift.Engine.UI;

/// <summary>
/// Something a UI element draws. Its drawn colour is <see cref="Color"/> times <see cref="TintColor"/>
/// (the tint that buttons and cross-fades animate) times the alpha of the canvas groups above it.
/// </summary>
public abstract class Graphic : Component
{
    private readonly List<Shadow> effects = new(1);
    private RectTransform? rectTransform;
    private Color color = Color.White;
    private Color fadeFrom;
    private Color fadeTo;
    private float fadeDuration;
    private float fadeElapsed;
    private bool fadeUnscaled;

    public Color Color
    {
        get => color;
        set => color = value;
    }

    /// <summary>Whether the pointer can hit this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The animated multiplier on top of <see cref="Color"/>; white unless a button state or a cross-fade changed it.</summary>
    public Color TintColor { get; private set; } = Color.White;

    public RectTransform RectTransform => rectTransform ??= RectTransform.Require(GameObject);

    /// <summary>Shadows and outlines on this element, drawn beneath it.</summary>
    public IReadOnlyList<Shadow> Effects => effects;

    /// <summary>Moves when the graphic's shape, texture, fill or text settings change (not its colour), so the renderer knows to rebuild.</summary>
    public int GeometryVersion { get; protected set; }

    /// <summary>Kept for the host's renderer (its cached geometry or text bytes); the engine never reads it.</summary>
    public object? RendererState { get; set; }

    internal bool Fading { get; set; }

    /// <summary>Sets the tint at once, ending any cross-fade.</summary>
    public void SetTintColor(Color tint)
    {
        TintColor = tint;
        fadeDuration = 0f;
    }

    /// <summary>Fades the tint to <paramref name="target"/>; unscaled fades run on while the game is paused.</summary>
    public void CrossFadeColor(Color target, float duration, bool ignoreTimeScale, bool useAlpha)
    {
        if (!useAlpha)
        {
            target = target.WithAlpha(TintColor.A);
        }
        if (duration <= 0f || GameObject is null)
        {
            SetTintColor(target);
            return;
        }
        fadeFrom = TintColor;
        fadeTo = target;
        fadeDuration = duration;
        fadeElapsed = 0f;
        fadeUnscaled = ignoreTimeScale;
        World.UI.AddFade(this);
    }

    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale) =>
        CrossFadeColor(TintColor.WithAlpha(alpha), duration, ignoreTimeScale, useAlpha: true);

    /// <summary>The colour to draw with under canvas groups whose alpha multiplies to <paramref name="groupAlpha"/>.</summary>
    public Color DrawColor(float groupAlpha)
    {
        var c = color * TintColor;
        return c.WithAlpha(c.A * groupAlpha);
    }

    /// <summary>Advances a running cross-fade; false once it has ended.</summary>
    internal bool StepFade(float scaledDelta, float unscaledDelta)
    {
        if (fadeDuration <= 0f || IsDestroyed)
        {
            return false;
        }
        fadeElapsed += fadeUnscaled ? unscaledDelta : scaledDelta;
        float t = Math.Clamp(fadeElapsed / fadeDuration, 0f, 1f);
        TintColor = Color.Lerp(fadeFrom, fadeTo, t);
        if (t >= 1f)
        {
            fadeDuration = 0f;
            return false;
        }
        return true;
    }

    internal void AddEffect(Shadow effect)
    {
        if (!effects.Contains(effect))
        {
            effects.Add(effect);
        }
    }

    internal void RemoveEffect(Shadow effect) => effects.Remove(effect);

    /// <summary>Stores a look-changing value and moves <see cref="GeometryVersion"/> if it differs.</summary>
    protected void SetVisual<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            GeometryVersion++;
        }
    }

    protected internal override void Awake()
    {
        var owner = RectTransform;
        owner.Graphic ??= this;
        var components = GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Shadow effect)
            {
                AddEffect(effect);
            }
        }
    }

    protected internal override void OnDestroy()
    {
        if (rectTransform is not null && rectTransform.Graphic == this)
        {
            rectTransform.Graphic = null;
        }
        fadeDuration = 0f;
    }
}
