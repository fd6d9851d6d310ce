using Cornerdrift.Engine.Tweening;
using Cornerdrift.Engine.UI;

namespace Cornerdrift.Game.Modes;

/// <summary>
/// The hubs' pool of floating score pop-ups: a free (hidden) pop-up is launched again, a new one is made only when
/// none is free, and each floats linearly to its target and hides itself, which returns it to the pool.
/// </summary>
public static class ScorePopUps
{
    public const float FloatSeconds = 0.75f;

    /// <summary>How far apart pop-ups launched together float, in canvas units: a two-line pop-up and a gap.</summary>
    public const float RowHeight = 128f;

    /// <summary>
    /// Shows <paramref name="label"/> on a pop-up from <paramref name="pool"/>, floating from the centre to
    /// <paramref name="target"/> (canvas units from the centre), or to where the template rests the text when null.
    /// </summary>
    public static void Launch(World world, Prefab? template, List<GameObject> pool, string label, Vector3? target)
    {
        var popUp = FreePopUp(pool);
        if (popUp is null)
        {
            if (template is null)
            {
                return;
            }
            popUp = world.Instantiate(template, Vector3.Zero, Quaternion.Identity);
            if (popUp.GetComponentInChildren<Text>() is { } first)
            {
                popUp.AddComponent<PopUpRestPosition>().restPosition = first.Transform.LocalPosition;
            }
            pool.Add(popUp);
        }
        else
        {
            popUp.SetActive(true);
        }
        var text = popUp.GetComponentInChildren<Text>();
        if (text is null)
        {
            return;
        }
        var place = popUp.GetComponent<PopUpRestPosition>();
        var lift = Vector3.Zero;
        if (place is not null && target is null)
        {
            // Pop-ups launched together (a perfect drift and a power cube) float in rows of their own.
            place.row = FreeRow(pool, popUp);
            lift = new Vector3(0f, place.row * RowHeight, 0f);
        }
        var end = target ?? (place?.restPosition ?? text.Transform.LocalPosition) + lift;
        text.Transform.LocalPosition = lift;
        text.Value = label;
        world.Tweens.StopAll(text.GameObject);
        var owner = popUp;
        world.Tweens.MoveLocal(text.Transform, end, FloatSeconds).SetEase(Ease.Linear).OnComplete(() => owner.SetActive(false));
    }

    /// <summary>The size of a pop-up's canvas in canvas units, for targets given as fractions of the screen.</summary>
    public static Vector2 CanvasSize(List<GameObject> pool, Vector2 fallback) =>
        pool.Count > 0 && pool[0].GetComponent<Canvas>() is { } canvas ? canvas.Size : fallback;

    /// <summary>The lowest row that no other pop-up still floating uses.</summary>
    private static int FreeRow(List<GameObject> pool, GameObject popUp)
    {
        int row = 0;
        for (bool taken = true; taken; row += taken ? 1 : 0)
        {
            taken = false;
            for (int i = 0; i < pool.Count; i++)
            {
                var other = pool[i];
                if (other != popUp && other.ActiveSelf && other.GetComponent<PopUpRestPosition>() is { } place && place.row == row)
                {
                    taken = true;
                    break;
                }
            }
        }
        return row;
    }

    private static GameObject? FreePopUp(List<GameObject> pool)
    {
        for (int i = 0; i < pool.Count; i++)
        {
            if (!pool[i].ActiveSelf)
            {
                return pool[i];
            }
        }
        return null;
    }
}
