namespace Cornerdrift.Game.Car;

/// <summary>
/// The car's hit effect switch. Each time the car switches it on, it plays its burst afresh and switches itself off
/// again in the same frame, so every hit plays the effect, even one that comes while the last burst still flies.
/// </summary>
public sealed class HitEffectReplay : Component
{
    /// <summary>The burst, kept apart from this switch so that switching off does not cut it short.</summary>
    public GameObject? burst;

    protected override void OnEnable()
    {
        if (burst is not null)
        {
            // Showing a particle system afresh plays it from the start.
            burst.SetActive(false);
            burst.SetActive(true);
        }
    }

    protected override void Update() => GameObject.SetActive(false);
}
