namespace Cornerdrift.Game.UI;

/// <summary>Flickers the object's light, lit one physics step in two; switched off as a component, it leaves the light on.</summary>
public sealed class FlashingLight1 : Component
{
    public Light? flashingLight;

    protected override void Start()
    {
        flashingLight ??= GetComponent<Light>();
        SetLit(false);
    }

    protected override void FixedUpdate() => SetLit(World.EffectsRandom.Value <= 0.5f);

    protected override void OnDisable() => SetLit(true);

    private void SetLit(bool lit)
    {
        if (flashingLight is not null && !flashingLight.IsDestroyed)
        {
            flashingLight.Enabled = lit;
        }
    }
}
