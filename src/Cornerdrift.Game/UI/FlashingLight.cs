namespace Cornerdrift.Game.UI;

/// <summary>Flickers the object's light: at every physics step it is lit nine times in ten.</summary>
public sealed class FlashingLight : Component
{
    public Light? flashingLight;

    protected override void Start()
    {
        flashingLight ??= GetComponent<Light>();
        SetLit(false);
    }

    protected override void FixedUpdate() => SetLit(World.EffectsRandom.Value <= 0.9f);

    // Switched off, the light goes dark, rather than staying in whatever state the last step left it.
    protected override void OnDisable() => SetLit(false);

    private void SetLit(bool lit)
    {
        if (flashingLight is not null && !flashingLight.IsDestroyed)
        {
            flashingLight.Enabled = lit;
        }
    }
}
