/*
 * Tests a mission item again and again until generated road is found beneath it, so road that
 * appears later is still noticed. Start drops the component outside mission scenes and measures
 * the item's mesh, then Probe repeats DetectCollision until it returns true. The measured size
 * sets where the rays begin and how far they reach, so it must come first.
 */
using System.Collections;
using Cornerdrift.Game.Core;

namespace Cornerdrift.Game.Car;

/// <summary>
/// On a mission item: looks straight down for a road piece below and, if the generated road ended up under the item,
/// switches the item off.
/// </summary>
public sealed class CheckCollision : Component
{
    private static readonly WaitForSeconds WaitFirstRetry = new(0.1f);
    private static readonly WaitForSeconds WaitRetry = new(1f);

    public RaycastHit hit;
    public float height;
    public float width;
    public float length;
    /// <summary>
    /// -5 has every bit set except bit 2, so that one layer is left out.
    /// </summary>
    public int layermask = -5;
    public Transform? parentRef;

    protected override void Start()
    {
        if (GameManager.instance is not { sceneType: SceneType.Mission })
        {
            Destroy(this);
            return;
        }
        if (GetComponent<MeshRenderer>() is { Mesh: { } mesh })
        {
            var bounds = Bounds.Transformed(mesh.LocalBounds.Center, mesh.LocalBounds.Extents, Transform.WorldMatrix);
            height = bounds.Size.Y;
            width = bounds.Size.X;
            length = bounds.Size.Z;
        }
        // With no mesh, or a flat one, the rays would have zero length; 5 gives a range of 6.
        if (height == 0f)
        {
            height = 5f;
        }
        layermask = -5;
        StartRoutine(Probe());
    }

    private IEnumerator Probe()
    {
        if (DetectCollision())
        {
            yield break;
        }
        yield return WaitFirstRetry;
        while (!DetectCollision())
        {
            yield return WaitRetry;
        }
    }

    /// <summary>Casts the five rays; true once a road piece was found below.</summary>
    public bool DetectCollision()
    {
        var p = Transform.Position;
        // At height 5 the range is 6: rays starting 5 up end 1 below the item's position, the X
        // pair starting 3 up ends 3 below.
        float range = height * 1.2f;
        Span<Vector3> origins =
        [
            new(p.X, p.Y + height, p.Z),
            new(p.X + width * 0.6f, p.Y + height * 0.6f, p.Z),
            new(p.X - width * 0.6f, p.Y + height * 0.6f, p.Z),
            new(p.X, p.Y + height, p.Z + length * 0.6f),
            new(p.X, p.Y + height, p.Z - length * 0.6f),
        ];
        for (int i = 0; i < origins.Length; i++)
        {
            if (!World.Physics.Raycast(origins[i], -Vector3.UnitY, out hit, range, layermask))
            {
                continue;
            }
            var hitTransform = hit.Transform;
            // The first ray to hit settles this try: a parentless or non-road object returns false
            // without casting the rest.
            if (hitTransform.Parent is null)
            {
                return false;
            }
            string rootName = hitTransform.Root.Name;
            if (!rootName.Contains("Straight", StringComparison.Ordinal) && !rootName.Contains("Corner", StringComparison.Ordinal))
            {
                return false;
            }
            if (parentRef is not null)
            {
                parentRef.GameObject.Name = "Disable";
                parentRef.GameObject.SetActive(false);
            }
            else
            {
                World.Log.Log("@@@@@@@@@@Parent Missing - Item not disabled ");
            }
            // Returned even without a parentRef, which ends the retries after one log line.
            return true;
        }
        return false;
    }
}
