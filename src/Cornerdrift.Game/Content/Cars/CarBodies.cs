/*
 * Builds car bodies as coloured low-poly shapes. Each public method adds its pieces to the given
 * MeshBuilder and keeps nothing itself, mixing plain boxes with larger kit pieces such as Hull and
 * Cabin. Boxes are given by centre and size, with x across the car, y up and z towards the front.
 * Measures repeat between calls and must be changed together: SideBand takes half the width given
 * to Hull, and trim is placed from the hull's and cabin's top heights. Trim stands slightly proud
 * of the surface beneath it, because faces in the same plane would flicker.
 */
using static Cornerdrift.Game.Content.Cars.CarBodyKit;

namespace Cornerdrift.Game.Content.Cars;

/// <summary>The garage's bodies, each its own silhouette and palette, built from the kit's pieces.</summary>
public static class CarBodies
{
    private static Color Hex(uint rgb) => Color.FromHex(rgb);

    public static void Compact(MeshBuilder b)
    {
        var paint = Hex(0x3CCFC0);
        Hull(b, 1.62f, 3.0f, 0.25f, 0.8f, 0f, paint);
        Cabin(b, 0.8f, 1.48f, 0.78f, 0.66f, -1.3f, 0.72f, -1.2f, 0.05f, Hex(0xF4F7F6));
        // Spans y 0.78 to 0.86 and so rises 0.06 above the hull's top of 0.8; its front edge, 1.25
        // + 0.25 = 1.5, lines up with the nose.
        b.Box(new Vector3(0, 0.82f, 1.25f), new Vector3(1.5f, 0.08f, 0.5f), paint);
        Lights(b, 1.5f, -1.5f, 0.62f, 0.52f, 0.32f);
        // Lies 0.01 above the cabin's top of 1.48; raise the two together.
        Stripe(b, 0, 1.49f, -0.55f, 1.1f, 1.2f, Hex(0x1F7A72));
    }

    public static void Taxi(MeshBuilder b)
    {
        var paint = Hex(0xFFC92E);
        Sedan(b, paint, paint);
        // Eight checks, each 0.4 long and 0.4 apart, join without gaps from z -1.6 to 1.6.
        for (int i = 0; i < 8; i++)
        {
            var check = i % 2 == 0 ? Dark : Color.White;
            SideBand(b, 0.85f, 0.6f, -1.4f + i * 0.4f, 0.4f, 0.14f, check);
        }
        // The sign's underside, 1.46 - 0.1 = 1.36, rests on the roof height set in Sedan.
        b.Box(new Vector3(0, 1.46f, -0.15f), new Vector3(0.62f, 0.2f, 0.28f), Color.White);
        // Smaller than the white box in width and height but 0.02 deeper, so it shows only as a
        // red panel on the front and back of the sign.
        b.Box(new Vector3(0, 1.46f, -0.15f), new Vector3(0.5f, 0.1f, 0.3f), Hex(0xE63946));
    }

    public static void Police(MeshBuilder b)
    {
        var white = Hex(0xF2F4F7);
        Sedan(b, white, white);
        SideBand(b, 0.85f, 0.55f, 0f, 2.4f, 0.3f, Hex(0x14213D));
        // Reaches y 0.84, just over the body's top of 0.82, and so reads as a painted bonnet.
        b.Box(new Vector3(0, 0.82f, 1.45f), new Vector3(1.6f, 0.04f, 0.8f), Hex(0x14213D));
        // The red and blue lamps leave a gap of 0.1 in the middle, from x -0.05 to 0.05.
        b.Box(new Vector3(-0.3f, 1.44f, -0.15f), new Vector3(0.5f, 0.16f, 0.3f), Hex(0xE63946));
        b.Box(new Vector3(0.3f, 1.44f, -0.15f), new Vector3(0.5f, 0.16f, 0.3f), Hex(0x1E6BFF));
        // Wider and deeper than the lamps but lower, so it shows as a dark base around them and in
        // the gap.
        b.Box(new Vector3(0, 1.39f, -0.15f), new Vector3(1.16f, 0.06f, 0.34f), Dark);
    }

    /// <summary>A three-box saloon: the taxi's and the police car's base.</summary>
    private static void Sedan(MeshBuilder b, Color paint, Color roof)
    {
        // Taxi and Police place their trim by these figures: 0.85 is half of the width 1.7, 0.82
        // the body's top and 1.36 the roof. Changing one here means changing both callers.
        Hull(b, 1.7f, 3.9f, 0.25f, 0.82f, 0f, paint);
        Cabin(b, 0.82f, 1.36f, 0.8f, 0.64f, -0.95f, 0.95f, -0.62f, 0.3f, roof);
        Lights(b, 1.95f, -1.95f, 0.64f, 0.56f);
        // Reaches z 2.0, which is 0.05 past the nose at 3.9 / 2 = 1.95.
        b.Box(new Vector3(0, 0.42f, 1.97f), new Vector3(1.5f, 0.16f, 0.06f), Chrome);
    }

    public static void Kart(MeshBuilder b)
    {
        var paint = Hex(0x7ED957);
        // The kart is open, so it uses neither Hull nor Cabin: this floor plate carries the parts,
        // and its half-width of 0.6 just overlaps the side pods, which begin at x 0.59.
        b.Box(new Vector3(0, 0.24f, 0f), new Vector3(1.2f, 0.1f, 2.7f), Dark);
        b.Box(new Vector3(0, 0.34f, 1.15f), new Vector3(1.1f, 0.18f, 0.5f), paint);
        Slope(b, 0.55f, 0.43f, 0.9f, 0.3f, 1.45f, paint);
        b.Box(new Vector3(-0.72f, 0.36f, 0f), new Vector3(0.26f, 0.22f, 1.2f), paint);
        b.Box(new Vector3(0.72f, 0.36f, 0f), new Vector3(0.26f, 0.22f, 1.2f), paint);
        b.Box(new Vector3(0, 0.5f, -0.5f), new Vector3(0.6f, 0.5f, 0.2f), Dark);
        b.Box(new Vector3(0, 0.42f, -0.25f), new Vector3(0.55f, 0.14f, 0.5f), Dark);
        b.Box(new Vector3(0, 0.72f, -0.2f), new Vector3(0.5f, 0.42f, 0.34f), Hex(0xFF6B1A));
        // The driver's head reaches down to 1.14 - 0.26 = 0.88, into the torso that ends at 0.93,
        // so no gap shows at the neck.
        b.Sphere(new Vector3(0, 1.14f, -0.2f), 0.26f, 4, Color.White);
        // The visor's front is at z 0.07, just ahead of the helmet's at -0.2 + 0.26 = 0.06.
        b.Box(new Vector3(0, 1.14f, 0.04f), new Vector3(0.36f, 0.1f, 0.06f), Glass);
        // The steering column ends at y 0.53, where the underside of the wheel bar begins.
        b.Box(new Vector3(0, 0.38f, 0.55f), new Vector3(0.1f, 0.3f, 0.1f), Dark);
        b.Box(new Vector3(0, 0.56f, 0.5f), new Vector3(0.4f, 0.06f, 0.06f), Dark);
        b.Box(new Vector3(0, 0.36f, -1.4f), new Vector3(1.5f, 0.12f, 0.12f), Chrome);
        // A quarter turn about x swings the y axis onto z, so the exhaust pipe lies along the car.
        b.Cylinder(new Vector3(0.3f, 0.3f, -1.32f), 0.07f, 0.07f, 0.1f, 6, Chrome, Matrix4x4.CreateRotationX(MathF.PI / 2f));
    }

    public static void Pickup(MeshBuilder b)
    {
        var paint = Hex(0xB23A48);
        Hull(b, 1.8f, 4.3f, 0.35f, 0.98f, 0f, paint);
        Cabin(b, 0.98f, 1.62f, 0.86f, 0.72f, -0.3f, 1.0f, -0.25f, 0.5f, paint);
        // The load floor's top is at 1.025, above the hull's 0.98, so the dark surface covers the
        // paint.
        b.Box(new Vector3(0, 1.0f, -1.25f), new Vector3(1.64f, 0.05f, 1.8f), Dark);
        // The outer face, at 0.86 + 0.04 = 0.9, is flush with the side of the 1.8 wide hull; the
        // tailgate closes the back between both walls.
        b.Box(new Vector3(-0.86f, 1.16f, -1.2f), new Vector3(0.08f, 0.32f, 1.9f), paint);
        b.Box(new Vector3(0.86f, 1.16f, -1.2f), new Vector3(0.08f, 0.32f, 1.9f), paint);
        b.Box(new Vector3(0, 1.16f, -2.12f), new Vector3(1.8f, 0.32f, 0.08f), paint);
        b.Box(new Vector3(0, 1.62f, -0.42f), new Vector3(1.5f, 0.08f, 0.08f), Chrome);
        b.Box(new Vector3(0, 0.56f, 2.18f), new Vector3(1.7f, 0.22f, 0.12f), Chrome);
        Lights(b, 2.15f, -2.15f, 0.82f, 0.62f, 0.3f);
    }

    public static void Muscle(MeshBuilder b)
    {
        var paint = Hex(0x6A2C91);
        Hull(b, 1.86f, 4.1f, 0.28f, 0.82f, 0f, paint);
        Cabin(b, 0.82f, 1.3f, 0.82f, 0.66f, -1.3f, 0.2f, -1.0f, -0.28f, paint);
        // The scoop stands on the hull's top, from y 0.82 to 1.02, and covers part of the two
        // stripes that run beneath it.
        b.Box(new Vector3(0, 0.92f, 1.0f), new Vector3(0.6f, 0.2f, 0.8f), Dark);
        Stripe(b, -0.22f, 0.83f, 0.2f, 3.6f, 0.2f, Color.White);
        Stripe(b, 0.22f, 0.83f, 0.2f, 3.6f, 0.2f, Color.White);
        // The roof needs stripes of its own, at the same x as those on the hull. They run from z
        // -0.99 to -0.29, 0.01 short of the roof's ends at -1.0 and -0.28.
        Stripe(b, -0.22f, 1.31f, -0.64f, 0.7f, 0.2f, Color.White);
        Stripe(b, 0.22f, 1.31f, -0.64f, 0.7f, 0.2f, Color.White);
        b.Box(new Vector3(0, 0.4f, 2.07f), new Vector3(1.8f, 0.14f, 0.08f), Chrome);
        b.Box(new Vector3(0, 0.4f, -2.07f), new Vector3(1.8f, 0.14f, 0.08f), Chrome);
        b.Box(new Vector3(0, 0.9f, -1.95f), new Vector3(1.6f, 0.1f, 0.24f), Dark);
        Lights(b, 2.05f, -2.05f, 0.64f, 0.6f, 0.34f);
    }

    public static void Van(MeshBuilder b)
    {
        var paint = Hex(0xECEFF4);
        Hull(b, 1.84f, 4.1f, 0.32f, 1.05f, 0f, paint);
        // The load box starts at the hull's top, 1.05, and reaches 2.05 with its front at z 0.95;
        // the windscreen and its side panes begin from that edge.
        b.Box(new Vector3(0, 1.55f, -0.55f), new Vector3(1.84f, 1.0f, 3.0f), paint);
        Slope(b, 0.92f, 2.05f, 0.95f, 1.05f, 1.75f, Glass);
        // Fills the open side under the sloping windscreen. The other side lists its first two
        // corners the other way round, so that both triangles face outwards.
        b.Triangle(new Vector3(-0.92f, 1.05f, 0.95f), new Vector3(-0.92f, 1.05f, 1.75f), new Vector3(-0.92f, 2.05f, 0.95f), Glass);
        b.Triangle(new Vector3(0.92f, 1.05f, 1.75f), new Vector3(0.92f, 1.05f, 0.95f), new Vector3(0.92f, 2.05f, 0.95f), Glass);
        // Has the load box's centre and length, -0.55 and 3.0, so it runs the full side of the
        // box.
        SideBand(b, 0.92f, 1.2f, -0.55f, 3.0f, 0.26f, Hex(0x2D6CDF));
        SideBand(b, 0.92f, 1.55f, 0.55f, 0.7f, 0.4f, Glass);
        b.Box(new Vector3(0, 2.08f, -0.7f), new Vector3(1.4f, 0.06f, 2.2f), Hex(0xA9B4C2));
        Lights(b, 2.05f, -2.05f, 0.78f, 0.64f, 0.3f);
    }

    public static void Rally(MeshBuilder b)
    {
        var paint = Hex(0x1E5AA8);
        var livery = Hex(0xFFD23F);
        Hull(b, 1.76f, 3.6f, 0.36f, 0.9f, 0f, paint);
        Cabin(b, 0.9f, 1.5f, 0.82f, 0.68f, -1.45f, 0.75f, -1.3f, 0.1f, paint);
        b.Box(new Vector3(0, 1.56f, -0.2f), new Vector3(0.36f, 0.12f, 0.5f), Dark);
        Wing(b, 1.7f, 1.62f, -1.62f, livery);
        SideBand(b, 0.88f, 0.66f, 0.2f, 2.4f, 0.16f, livery);
        Stripe(b, 0, 0.91f, 1.25f, 1.0f, 0.5f, livery);
        // Four lamps at x -0.45, -0.15, 0.15 and 0.45, each 0.2 wide with 0.1 between them.
        for (int i = 0; i < 4; i++)
        {
            b.Box(new Vector3(-0.45f + i * 0.3f, 1.4f, 0.4f), new Vector3(0.2f, 0.2f, 0.08f), Palette.Headlight);
        }
        // The mud flaps start at the tail, z -1.8, and hang to y 0.23, below the hull's underside
        // of 0.36.
        b.Box(new Vector3(-0.72f, 0.4f, -1.82f), new Vector3(0.3f, 0.34f, 0.04f), Dark);
        b.Box(new Vector3(0.72f, 0.4f, -1.82f), new Vector3(0.3f, 0.34f, 0.04f), Dark);
        Lights(b, 1.8f, -1.8f, 0.7f, 0.56f, 0.3f);
    }

    public static void Hover(MeshBuilder b)
    {
        var shell = Hex(0xF5F8FF);
        var glow = Hex(0x00E5FF);
        Hull(b, 1.7f, 3.8f, 0.48f, 0.78f, 0f, shell);
        Slope(b, 0.85f, 0.78f, 1.1f, 0.55f, 1.9f, shell);
        // Glass takes the place of the roof paint that other bodies pass here, so the top looks
        // glazed too.
        Cabin(b, 0.78f, 1.22f, 0.66f, 0.4f, -0.9f, 0.9f, -0.5f, 0.25f, Glass);
        // Reaches y 0.45, 0.03 below the hull's underside, so the glow shows from beneath.
        b.Box(new Vector3(0, 0.47f, 0f), new Vector3(1.5f, 0.04f, 3.4f), glow);
        SideBand(b, 0.85f, 0.72f, 0f, 3.6f, 0.05f, glow);
        b.Box(new Vector3(-0.7f, 1.0f, -1.7f), new Vector3(0.08f, 0.5f, 0.5f), glow);
        b.Box(new Vector3(0.7f, 1.0f, -1.7f), new Vector3(0.08f, 0.5f, 0.5f), glow);
        // This body does not call Lights; this strip and the one below mark its tail and nose.
        b.Box(new Vector3(0, 0.62f, -1.92f), new Vector3(1.2f, 0.12f, 0.05f), glow);
        b.Box(new Vector3(0, 0.6f, 1.92f), new Vector3(1.0f, 0.06f, 0.05f), Palette.Headlight);
    }

    public static void Bus(MeshBuilder b)
    {
        var paint = Hex(0x2E9E5B);
        var cream = Hex(0xF3E9C6);
        Hull(b, 1.92f, 5.0f, 0.32f, 1.3f, 0f, paint);
        // Has the same width and length as the hull and starts at its top of 1.3, so the two make
        // one flush wall in two colours.
        b.Box(new Vector3(0, 1.72f, 0f), new Vector3(1.92f, 0.84f, 5.0f), cream);
        SideBand(b, 0.96f, 1.72f, -0.2f, 4.2f, 0.56f, Glass);
        // The windscreen's outer face is at z 2.53, 0.03 ahead of the bus's front at 2.5.
        b.Box(new Vector3(0, 1.7f, 2.51f), new Vector3(1.7f, 0.66f, 0.04f), Glass);
        b.Box(new Vector3(0, 2.18f, 0f), new Vector3(1.92f, 0.1f, 5.0f), paint);
        b.Box(new Vector3(0, 2.26f, -0.6f), new Vector3(1.1f, 0.14f, 1.6f), Hex(0xA9B4C2));
        b.Box(new Vector3(0, 2.2f, 2.46f), new Vector3(1.2f, 0.12f, 0.06f), Hex(0xFFB000));
        Lights(b, 2.5f, -2.5f, 0.7f, 0.7f, 0.28f);
    }

    public static void Monster(MeshBuilder b)
    {
        var paint = Hex(0x23232B);
        var flame = Hex(0xFF6B00);
        b.Box(new Vector3(0, 1.05f, 0f), new Vector3(1.2f, 0.3f, 3.2f), Dark);
        // The axles are 2.1 wide against a hull of 1.86, so they stick out 0.12 on each side, and
        // their tops overlap the frame by 0.02.
        b.Box(new Vector3(0, 0.85f, 1.25f), new Vector3(2.1f, 0.14f, 0.14f), Dark);
        b.Box(new Vector3(0, 0.85f, -1.25f), new Vector3(2.1f, 0.14f, 0.14f), Dark);
        // The body sits high, its underside at 1.25, which leaves the frame and axles in view
        // below it.
        Hull(b, 1.86f, 3.7f, 1.25f, 1.8f, 0f, paint);
        Cabin(b, 1.8f, 2.35f, 0.84f, 0.72f, -0.9f, 0.75f, -0.7f, 0.2f, paint);
        SideBand(b, 0.93f, 1.58f, 0.7f, 1.5f, 0.2f, flame);
        SideBand(b, 0.93f, 1.45f, 0.2f, 0.8f, 0.12f, Hex(0xFFC300));
        Stripe(b, 0, 1.81f, 1.3f, 1.0f, 1.2f, flame);
        b.Box(new Vector3(0, 1.45f, 1.92f), new Vector3(1.6f, 0.16f, 0.16f), Chrome);
        b.Box(new Vector3(0, 2.42f, 0.1f), new Vector3(1.3f, 0.08f, 0.16f), Dark);
        for (int i = 0; i < 3; i++)
        {
            b.Box(new Vector3(-0.4f + i * 0.4f, 2.48f, 0.14f), new Vector3(0.2f, 0.14f, 0.08f), Palette.Headlight);
        }
        Lights(b, 1.85f, -1.85f, 1.6f, 0.6f, 0.3f);
    }

    public static void Coupe(MeshBuilder b)
    {
        var paint = Hex(0xE0242E);
        // The hull's centre is moved back by 0.1, so it runs from z -2.05 to 1.85. The nose slope,
        // lights and stripe are placed from those ends, not from plus and minus 1.95.
        Hull(b, 1.84f, 3.9f, 0.22f, 0.62f, -0.1f, paint);
        Slope(b, 0.92f, 0.62f, 0.9f, 0.45f, 1.85f, paint);
        Cabin(b, 0.62f, 1.05f, 0.76f, 0.56f, -0.9f, 0.85f, -0.55f, 0.05f, paint);
        Wing(b, 1.9f, 1.12f, -1.8f, Dark, 0.44f);
        // The vents reach x 0.95, 0.03 outside the hull's half-width of 0.92.
        b.Box(new Vector3(-0.93f, 0.48f, -0.6f), new Vector3(0.04f, 0.2f, 0.8f), Dark);
        b.Box(new Vector3(0.93f, 0.48f, -0.6f), new Vector3(0.04f, 0.2f, 0.8f), Dark);
        Stripe(b, 0, 0.63f, -0.1f, 3.8f, 0.14f, Color.White);
        b.Box(new Vector3(0, 0.3f, -2.07f), new Vector3(1.0f, 0.12f, 0.06f), Dark);
        Lights(b, 1.82f, -2.05f, 0.5f, 0.6f, 0.4f);
    }

    public static void Limousine(MeshBuilder b)
    {
        var paint = Hex(0x17171F);
        var gold = Hex(0xD4AF37);
        Hull(b, 1.8f, 4.6f, 0.28f, 0.84f, 0f, paint);
        Cabin(b, 0.84f, 1.36f, 0.8f, 0.66f, -1.3f, 1.0f, -1.05f, 0.45f, paint);
        SideBand(b, 0.9f, 0.66f, 0f, 4.4f, 0.04f, gold);
        b.Box(new Vector3(0, 0.62f, 2.31f), new Vector3(0.8f, 0.34f, 0.04f), Chrome);
        // The bonnet ornament stands on the hull's top: 0.92 - 0.08 = 0.84.
        b.Box(new Vector3(0, 0.92f, 2.1f), new Vector3(0.08f, 0.16f, 0.08f), gold);
        b.Box(new Vector3(0, 0.36f, 2.31f), new Vector3(1.7f, 0.1f, 0.06f), Chrome);
        b.Box(new Vector3(0, 0.36f, -2.31f), new Vector3(1.7f, 0.1f, 0.06f), Chrome);
        Lights(b, 2.3f, -2.3f, 0.64f, 0.62f, 0.32f);
    }

    public static void Concept(MeshBuilder b)
    {
        var paint = Hex(0x8E44FF);
        var accent = Hex(0xFF4FD8);
        Hull(b, 1.7f, 3.8f, 0.3f, 0.68f, 0f, paint);
        Slope(b, 0.85f, 0.68f, 1.2f, 0.42f, 1.9f, paint);
        // A glass dome in place of a cabin. The scale flattens the sphere and stretches it
        // lengthwise, to half-sizes of 0.62 across, about 0.43 high and 0.93 along.
        b.Sphere(new Vector3(0, 1.05f, -0.07f), 0.62f, 5, Glass, Matrix4x4.CreateScale(1f, 0.7f, 1.5f));
        b.Box(new Vector3(-0.6f, 1.05f, -1.65f), new Vector3(0.07f, 0.7f, 0.5f), accent);
        b.Box(new Vector3(0.6f, 1.05f, -1.65f), new Vector3(0.07f, 0.7f, 0.5f), accent);
        SideBand(b, 0.85f, 0.5f, 0f, 3.6f, 0.06f, accent);
        b.Box(new Vector3(0, 0.55f, -1.92f), new Vector3(1.4f, 0.08f, 0.05f), accent);
        b.Box(new Vector3(0, 0.5f, 1.92f), new Vector3(1.2f, 0.05f, 0.05f), Palette.Headlight);
    }

    /// <summary>A low-poly sports car: chassis, tapered cabin with glass, spoiler and lights.</summary>
    public static void Sports(MeshBuilder b)
    {
        var paint = Palette.CarPaint;
        var dark = Dark;
        b.Box(new Vector3(0, 0.55f, 0.05f), new Vector3(1.7f, 0.5f, 3.6f), paint);
        // Narrower than the body by 0.04 a side and overlapped by it from y 0.3 up, so only a dark
        // sill from 0.22 to 0.3 shows.
        b.Box(new Vector3(0, 0.32f, 0.05f), new Vector3(1.62f, 0.2f, 3.5f), dark);
        b.Box(new Vector3(0, 0.72f, 1.55f), new Vector3(1.6f, 0.2f, 0.6f), paint);
        Cabin(b, 0.8f, 1.32f, 0.78f, 0.6f, -1.1f, 0.95f, -0.65f, 0.2f, paint);
        b.Box(new Vector3(0, 1.1f, -1.62f), new Vector3(1.6f, 0.08f, 0.36f), dark);
        // The spoiler's struts run from y 0.74 to 1.1, sunk into both the body's top at 0.8 and
        // the blade's underside at 1.06, so no gap can open.
        b.Box(new Vector3(-0.62f, 0.92f, -1.6f), new Vector3(0.08f, 0.36f, 0.2f), dark);
        b.Box(new Vector3(0.62f, 0.92f, -1.6f), new Vector3(0.08f, 0.36f, 0.2f), dark);
        b.Box(new Vector3(-0.55f, 0.6f, 1.86f), new Vector3(0.4f, 0.14f, 0.05f), Palette.Headlight);
        b.Box(new Vector3(0.55f, 0.6f, 1.86f), new Vector3(0.4f, 0.14f, 0.05f), Palette.Headlight);
        b.Box(new Vector3(-0.55f, 0.62f, -1.76f), new Vector3(0.42f, 0.12f, 0.05f), Palette.TailLight);
        b.Box(new Vector3(0.55f, 0.62f, -1.76f), new Vector3(0.42f, 0.12f, 0.05f), Palette.TailLight);
        // One long stripe is enough for bonnet and tail: its top, 0.82, clears the body's 0.8, and
        // the cabin hides the middle.
        b.Box(new Vector3(0, 0.81f, 0.05f), new Vector3(0.3f, 0.02f, 3.2f), Palette.CurbWhite);
    }
}
