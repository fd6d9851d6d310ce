using System.Collections;
using Cornerdrift.Game.Core;
using Cornerdrift.Game.Modes;
using Cornerdrift.Game.UI;

namespace Cornerdrift.Game.Track;

/// <summary>
/// The scene's look for each theme step: sky colour, ambient light, block texture, water colour, an effect object,
/// the camera's colour correction and a flashing light. The per-theme arrays are indexed by the theme step.
/// </summary>
public sealed class EnvironmentHandler : Component
{
    private static readonly WaitForSeconds WaitHide = new(1f);
    private static readonly WaitForSeconds WaitNone = new(0f);

    public Camera? mainCamera;
    public ColorCorrection? colorCorrectionCurves;
    public FlashingLight? flashLight;
    public Material? blockMaterial;
    public Material? waterPlaneMaterial;

    public Texture?[] blockTextureArray = [];
    public bool[] colorCorrectionCurvesEnabled = [];
    public bool[] flashLightEnabled = [];
    public Color[] cameraColor = [];
    public Color[] equatorColour = [];
    public Color[] groundColour = [];
    public Color[] waterPlaneColour = [];
    public GameObject?[] EnvironmentParticalEffects = [];

    /// <summary>Ambient light from above, per theme step; left as it is where empty.</summary>
    public Color[] skyColour = [];

    /// <summary>Fog colour per theme step, matched to the sky's horizon.</summary>
    public Color[] fogColour = [];

    public Light? sunLight;
    public Color[] sunColour = [];
    public float[] sunIntensity = [];

    /// <summary>The sun's Euler angles per theme step: high at noon, low at sunset, a moon by night.</summary>
    public Vector3[] sunAngles = [];

    /// <summary>The grade each theme step puts on the camera while its colour correction is enabled.</summary>
    public ThemeGrade[] colorCorrectionGrades = [];

    public Color[] flashLightColour = [];

    /// <summary>The driven car's paint, and per theme step how far it shows its own colour (more at night).</summary>
    public Material? carPaintMaterial;
    public float[] carPaintGlow = [];

    private Texture? originalBlockTexture;
    private Color originalWaterColour;

    /// <summary>The theme step whose look is showing, or -1 before the first.</summary>
    public int CurrentLook { get; private set; } = -1;

    protected override void Start()
    {
        if (GameManager.instance?.cam?.MainCamera is { } camera)
        {
            mainCamera = camera;
        }
        if (mainCamera is null)
        {
            World.Log.Log("Main camera is not assigned to EnvironmentHandler");
        }
        colorCorrectionCurves = mainCamera?.ColorCorrection ?? colorCorrectionCurves;
        originalBlockTexture = blockMaterial?.Texture;
        originalWaterColour = waterPlaneMaterial?.Color ?? Color.White;
        changeTheme(ThemeManager.currentTheme, -1);
    }

    // The block, water and car paint materials are shared with other scenes; leave them as this scene found them.
    protected override void OnDestroy()
    {
        if (blockMaterial is not null)
        {
            blockMaterial.Texture = originalBlockTexture;
        }
        if (waterPlaneMaterial is not null)
        {
            waterPlaneMaterial.Color = originalWaterColour;
        }
        if (carPaintMaterial is not null)
        {
            carPaintMaterial.SelfLit = 0f;
        }
    }

    public void changeTheme(int cTheme, int pTheme)
    {
        // A theme step past the last look (a mission's fixed theme, say) keeps the last look rather than failing.
        int look = Math.Clamp(cTheme, 0, Math.Max(0, LookCount - 1));
        CurrentLook = look;
        var render = World.Render;
        if (mainCamera is not null && TryGet(cameraColor, look, out var sky))
        {
            mainCamera.ClearColor = sky;
        }
        if (colorCorrectionCurves is not null && TryGet(colorCorrectionCurvesEnabled, look, out bool graded))
        {
            colorCorrectionCurves.Enabled = graded;
            if (graded && TryGet(colorCorrectionGrades, look, out var grade))
            {
                grade.ApplyTo(colorCorrectionCurves);
            }
        }
        if (flashLight is not null && TryGet(flashLightEnabled, look, out bool flashing))
        {
            flashLight.Enabled = flashing;
            if (flashLight.flashingLight is { } light && TryGet(flashLightColour, look, out var flashColour))
            {
                light.Color = flashColour;
            }
        }
        if (blockMaterial is not null && TryGet(blockTextureArray, look, out var texture))
        {
            blockMaterial.Texture = texture;
        }
        if (TryGet(equatorColour, look, out var equator))
        {
            render.AmbientEquator = equator;
        }
        if (TryGet(groundColour, look, out var ground))
        {
            render.AmbientGround = ground;
        }
        if (TryGet(skyColour, look, out var above))
        {
            render.AmbientSky = above;
        }
        if (TryGet(fogColour, look, out var fog))
        {
            render.FogColor = fog;
        }
        if (sunLight is not null)
        {
            if (TryGet(sunColour, look, out var sun))
            {
                sunLight.Color = sun;
            }
            if (TryGet(sunIntensity, look, out float intensity))
            {
                sunLight.Intensity = intensity;
            }
            if (TryGet(sunAngles, look, out var angles))
            {
                sunLight.Transform.Rotation = MathUtil.Euler(angles);
            }
        }
        if (waterPlaneMaterial is not null && TryGet(waterPlaneColour, look, out var water))
        {
            waterPlaneMaterial.Color = water;
        }
        if (carPaintMaterial is not null && TryGet(carPaintGlow, look, out float glow))
        {
            carPaintMaterial.SelfLit = glow;
        }
        if (TryGet(EnvironmentParticalEffects, look, out var effect))
        {
            effect?.SetActive(true);
        }
        if (pTheme > 0)
        {
            StartRoutine(HideEffect(pTheme, look == 0 ? WaitNone : WaitHide));
        }
    }

    /// <summary>Theme steps with a look of their own: the longest of the per-theme lists.</summary>
    public int LookCount => Math.Max(Math.Max(cameraColor.Length, EnvironmentParticalEffects.Length), Math.Max(blockTextureArray.Length, waterPlaneColour.Length));

    private IEnumerator HideEffect(int theme, WaitForSeconds wait)
    {
        yield return wait;
        // The step may have come round again meanwhile; its effect is then the current one and stays.
        if (theme != CurrentLook && TryGet(EnvironmentParticalEffects, theme, out var effect))
        {
            effect?.SetActive(false);
        }
    }

    private static bool TryGet<T>(T[] values, int index, out T value)
    {
        if (index >= 0 && index < values.Length)
        {
            value = values[index];
            return true;
        }
        value = default!;
        return false;
    }
}
