using System.Collections;
using Cornerdrift.Engine.UI;

namespace Cornerdrift.Game.UI;

/// <summary>Cross-fades the element's image through five colours for ever: 3 s of fade (real time), 3 s of rest (game time) each.</summary>
public sealed class TintUI : Component
{
    public const float FadeSeconds = 3f;

    private static readonly WaitForSeconds WaitRest = new(FadeSeconds);

    public Color[] colors = [];
    public Image? image;

    protected override void Start()
    {
        image ??= GetComponent<Image>();
        if (image is not null && colors.Length >= 5)
        {
            StartRoutine(Cycle());
        }
    }

    private IEnumerator Cycle()
    {
        while (true)
        {
            for (int i = 0; i < 5; i++)
            {
                image!.CrossFadeColor(colors[i], FadeSeconds, ignoreTimeScale: true, useAlpha: true);
                yield return WaitRest;
            }
        }
    }
}
