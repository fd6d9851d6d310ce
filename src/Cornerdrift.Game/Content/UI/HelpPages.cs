/*
 * Builds one of two help pages, chosen by a flag: a heading, a page number and three cards. Each
 * card pairs its words with a drawing method, which BuildCard calls once the picture area and its
 * background exist. Panel, picture, title and body are registered with the caller's
 * OrientationLayout in two placements, wide first and tall second, while the drawings keep fixed
 * coordinates around the picture's centre. The Draw methods compose their scenes from Block and
 * Dot, and later shapes lie over earlier ones.
 */
using Cornerdrift.Engine.UI;
using Cornerdrift.Game.UI;

namespace Cornerdrift.Game.Content.UI;

/// <summary>
/// The help pages' content: a heading and three illustrated cards each, side by side in a wide window and stacked in
/// a tall one. The pictures are drawn from rounded rectangles and circles like the rest of the screens.
/// </summary>
public static class HelpPages
{
    public const string FirstHeading = "HOW TO DRIFT";
    public const string SecondHeading = "ON THE TRACK";

    private static readonly Color Road = Color.FromHex(0x3A4150);
    private static readonly Color Curb = Color.FromHex(0xF2F2F2);
    /// <summary>
    /// Fills the frame behind the pictures, so whatever a drawing leaves uncovered reads as water
    /// around the road.
    /// </summary>
    private static readonly Color Water = Color.FromHex(0x2D8BC9);
    private static readonly Color Car = Color.FromHex(0xFF8A24);
    private static readonly Color Finger = new(1f, 1f, 1f, 0.85f);
    private static readonly Color Cone = Color.FromHex(0xFF6A13);
    private static readonly Color Barrel = Color.FromHex(0x3F9B3A);
    private static readonly Color Container = Color.FromHex(0xC0392B);

    /// <summary>
    /// Draw receives the picture group as its parent and adds its shapes there, with (0, 0) at the
    /// centre.
    /// </summary>
    private readonly record struct Card(string Heading, string Body, Action<RectTransform> Draw);

    /// <summary>
    /// The heading and the page number are not registered with the layout, so they keep one
    /// placement in both orientations. The page number is fixed text and must be changed by hand if
    /// a page is added.
    /// </summary>
    public static void Build(RectTransform root, bool first, OrientationLayout layout)
    {
        var heading = Hud.Label(root, "Heading", first ? FirstHeading : SecondHeading, 60, HudStyle.Text, new Vector2(0.5f, 1f), new Vector2(0f, -28f), new Vector2(900f, 80f));
        heading.GameObject.AddComponent<Outline>().EffectColor = MenuStyle.TitleEdge;
        Hud.Label(root, "Page", first ? "1 / 2" : "2 / 2", 24, HudStyle.TextSoft, new Vector2(1f, 1f), new Vector2(-30f, -30f), new Vector2(120f, 36f), TextAnchor.MiddleRight, bold: false, shadow: false);
        Card[] cards = first
            ?
            [
                new("HOLD", "Press and hold anywhere as the car reaches a corner. Time slows down and the car drifts.", DrawHold),
                new("LIFT", "Lift your finger to turn onto the new road. Where you lift decides the lane you leave in.", DrawLift),
                new("GREEN LANE", "Leave the corner in the green lane for a perfect drift. Perfect drifts in a row raise your multiplier.", DrawGreenLane),
            ]
            :
            [
                new("HEARTS", "You have three hearts. Cones, oil barrels and barricades each cost one.", DrawHearts),
                new("OBSTACLES", "Containers and closed gates end the run at once, and so does missing a turn into the water.", DrawObstacles),
                new("STAGES", "Pass 15 corners and cross the finish to win the stage. Your score carries into the next one.", DrawStages),
            ];
        for (int i = 0; i < cards.Length; i++)
        {
            BuildCard(root, layout, i, cards[i]);
        }
    }

    // Landscape: three 372 x 410 cards in a row. Portrait: three 660 x 300 cards stacked, picture left, words right.
    // Pictures are drawn within 300 x 190 around their centre.
    private static void BuildCard(RectTransform root, OrientationLayout layout, int index, Card card)
    {
        // The index sets the place. Wide: (index - 1) * 400 gives -400, 0 and 400, centred for
        // exactly three cards, with 28 units between them. Tall: the cards start 130, 450 and 770
        // units below the top, 20 apart, and the first clears the heading, which ends at 108. A
        // fourth card would put the wide row off centre.
        var panel = Hud.Panel(root, "Card" + (index + 1), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(372f, 410f), MenuStyle.Card, 26f).RectTransform;
        layout.Add(panel,
            new Vector2(0.5f, 0.5f), new Vector2((index - 1) * 400f, 20f), new Vector2(372f, 410f),
            new Vector2(0.5f, 1f), new Vector2(0f, -130f - index * 320f), new Vector2(660f, 300f));
        var picture = Hud.Group(panel, "Picture");
        // The area is 332 x 190 in a wide window and 300 x 200 in a tall one. Drawings are not
        // rescaled, so they must fit what both share, 300 x 190.
        layout.Add(picture,
            new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(332f, 190f),
            new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(300f, 200f));
        // Must be created before card.Draw runs, or it would cover the drawing.
        var frame = UIFactory.CreateImage(picture, "Frame", Water);
        frame.RectTransform.Stretch();
        frame.CornerRadius = 18f;
        frame.RaycastTarget = false;
        card.Draw(picture);
        var title = Hud.Label(panel, "Title", card.Heading, 32, HudStyle.Gold, new Vector2(0.5f, 1f), new Vector2(0f, -224f), new Vector2(340f, 44f));
        layout.Add(title.RectTransform,
            new Vector2(0.5f, 1f), new Vector2(0f, -224f), new Vector2(340f, 44f),
            new Vector2(1f, 1f), new Vector2(-20f, -28f), new Vector2(310f, 44f));
        // The texts hold no line breaks, so Wrap has to be on. In the wide card the body ends at
        // 272 + 126 = 398 of 410 units, which leaves little room for longer words. In the tall
        // card the words start at 660 - 20 - 310 = 330, just right of the picture's end at 320.
        var body = Hud.Label(panel, "Body", card.Body, 24, HudStyle.Text, new Vector2(0.5f, 1f), new Vector2(0f, -272f), new Vector2(332f, 126f), TextAnchor.UpperCenter, bold: false, shadow: false);
        body.Wrap = true;
        layout.Add(body.RectTransform,
            new Vector2(0.5f, 1f), new Vector2(0f, -272f), new Vector2(332f, 126f),
            new Vector2(1f, 1f), new Vector2(-20f, -80f), new Vector2(310f, 200f));
    }

    /// <summary>
    /// Places a rounded rectangle by its centre, measured from the picture's centre with y up.
    /// Positive degrees turn it anticlockwise; they are converted because CreateFromAxisAngle
    /// expects radians. At 0 the rotation is left untouched.
    /// </summary>
    private static Image Block(RectTransform parent, string name, Color color, Vector2 centre, Vector2 size, float radius = 6f, float degrees = 0f)
    {
        var image = UIFactory.CreateImage(parent, name, color);
        image.CornerRadius = radius;
        image.RaycastTarget = false;
        image.RectTransform.Place(new Vector2(0.5f, 0.5f), centre, size);
        if (degrees != 0f)
        {
            image.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
        }
        return image;
    }

    /// <summary>
    /// A square block switched to an ellipse, which gives a circle because both sides are equal.
    /// </summary>
    private static Image Dot(RectTransform parent, string name, Color color, Vector2 centre, float diameter)
    {
        var image = Block(parent, name, color, centre, new Vector2(diameter, diameter), 0f);
        image.Shape = ImageShape.Ellipse;
        return image;
    }

    /// <summary>A corner seen from above: the road comes up from the bottom and turns right; an L of road tiles.</summary>
    private static void DrawCorner(RectTransform picture, bool greenLane)
    {
        // The two road pieces share their left edge at x = -85 and overlap from y = -5 to 55, so
        // no water shows at the bend.
        Block(picture, "RoadIn", Road, new Vector2(-40f, -20f), new Vector2(90f, 150f), 4f);
        Block(picture, "RoadOut", Road, new Vector2(30f, 40f), new Vector2(230f, 90f), 4f);
        if (greenLane)
        {
            // Covers y from 11 to 33, the inner side of the outgoing road, and stays clear of the
            // dashes at 38 to 42. DrawGreenLane sets its car at the same height, 22.
            Block(picture, "OpenLane", HudStyle.Good, new Vector2(85f, 22f), new Vector2(110f, 22f), 3f);
        }
        for (int i = 0; i < 4; i++)
        {
            Block(picture, "Dash" + i, Curb, new Vector2(-10f + i * 48f, 40f), new Vector2(22f, 4f), 1f);
        }
    }

    private static void DrawHold(RectTransform picture)
    {
        DrawCorner(picture, greenLane: false);
        // Turned 30 degrees clockwise, so that the upright car leans into the right turn.
        Block(picture, "Car", Car, new Vector2(-40f, 10f), new Vector2(30f, 48f), 8f, -30f);
        // The wider, fainter ring goes first so that the finger lies on top of it; together they
        // read as a press.
        Dot(picture, "FingerRing", new Color(1f, 1f, 1f, 0.35f), new Vector2(-110f, -50f), 64f);
        Dot(picture, "Finger", Finger, new Vector2(-110f, -50f), 36f);
    }

    private static void DrawLift(RectTransform picture)
    {
        DrawCorner(picture, greenLane: false);
        Block(picture, "Car", Car, new Vector2(60f, 40f), new Vector2(48f, 30f), 8f);
        Block(picture, "Arrow", HudStyle.Gold, new Vector2(115f, 40f), new Vector2(40f, 8f), 3f);
        // The two tips are tilted 40 degrees in opposite directions and meet near (138, 40), just
        // past the end of the shaft at 135, which makes the arrowhead. Moving the arrow means
        // moving all three blocks.
        Block(picture, "ArrowTipUp", HudStyle.Gold, new Vector2(130f, 47f), new Vector2(20f, 8f), 3f, -40f);
        Block(picture, "ArrowTipDown", HudStyle.Gold, new Vector2(130f, 33f), new Vector2(20f, 8f), 3f, 40f);
        // Higher, fainter and without the ring of DrawHold, so that it reads as a lifted finger.
        Dot(picture, "FingerUp", new Color(1f, 1f, 1f, 0.45f), new Vector2(-110f, 40f), 36f);
    }

    private static void DrawGreenLane(RectTransform picture)
    {
        DrawCorner(picture, greenLane: true);
        Block(picture, "Car", Car, new Vector2(90f, 22f), new Vector2(44f, 26f), 8f);
        Hud.Label(picture, "Perfect", "PERFECT!", 28, HudStyle.Gold, new Vector2(0.5f, 0.5f), new Vector2(20f, -60f), new Vector2(240f, 40f));
    }

    private static void DrawHearts(RectTransform picture)
    {
        for (int i = 0; i < 3; i++)
        {
            // The first two hearts are red and the third is faded, to show one as lost.
            DrawHeart(picture, "Heart" + i, new Vector2(-80f + i * 80f, 10f), i < 2 ? HudStyle.Danger : new Color(1f, 1f, 1f, 0.3f));
        }
        Block(picture, "Cone", Cone, new Vector2(-60f, -60f), new Vector2(26f, 34f), 6f);
        Block(picture, "Barrel", Barrel, new Vector2(0f, -60f), new Vector2(30f, 36f), 8f);
        Block(picture, "Barricade", Curb, new Vector2(60f, -60f), new Vector2(56f, 18f), 4f);
        Block(picture, "BarricadeStripe", HudStyle.Danger, new Vector2(60f, -60f), new Vector2(14f, 18f), 2f);
    }

    private static void DrawHeart(RectTransform picture, string name, Vector2 centre, Color color)
    {
        // Two circles form the lobes and a square turned 45 degrees forms the point. Half the
        // diagonal of a 34 unit square is about 24, so the tip lies about 30 below the centre, a
        // little less with its rounded corner. The name prefix keeps the parts of different hearts
        // apart.
        Dot(picture, name + "Left", color, centre + new Vector2(-12f, 8f), 34f);
        Dot(picture, name + "Right", color, centre + new Vector2(12f, 8f), 34f);
        Block(picture, name + "Point", color, centre + new Vector2(0f, -6f), new Vector2(34f, 34f), 4f, 45f);
    }

    private static void DrawObstacles(RectTransform picture)
    {
        Block(picture, "Road", Road, new Vector2(0f, 10f), new Vector2(280f, 90f), 4f);
        Block(picture, "Container", Container, new Vector2(-60f, 10f), new Vector2(90f, 50f), 4f);
        Block(picture, "ContainerRibs", new Color(0f, 0f, 0f, 0.2f), new Vector2(-60f, 10f), new Vector2(70f, 8f), 2f);
        // As high as the road, 90 units around the same centre, so the gate closes its full width.
        Block(picture, "GateLeft", HudStyle.Gold, new Vector2(60f, 10f), new Vector2(12f, 90f), 3f);
        Block(picture, "GateBar", HudStyle.Gold, new Vector2(90f, 10f), new Vector2(60f, 10f), 3f);
        // The splash lies below the road's lower edge at y = -35, on the water of the frame.
        Dot(picture, "Splash", new Color(1f, 1f, 1f, 0.8f), new Vector2(0f, -70f), 30f);
        Dot(picture, "SplashLeft", new Color(1f, 1f, 1f, 0.6f), new Vector2(-28f, -64f), 18f);
        Dot(picture, "SplashRight", new Color(1f, 1f, 1f, 0.6f), new Vector2(28f, -64f), 18f);
    }

    private static void DrawStages(RectTransform picture)
    {
        Block(picture, "Road", Road, new Vector2(0f, -10f), new Vector2(280f, 90f), 4f);
        for (int i = 0; i < 6; i++)
        {
            // The two columns touch and use opposite colours in each row: light then dark in row
            // 0, dark then light in row 1, which makes a chequered finish line. The rows are one
            // square, 12 units, apart and cover y from -46 to 26, inside the road's -55 to 35.
            Block(picture, "Check" + i, i % 2 == 0 ? Curb : Color.FromHex(0x111111), new Vector2(60f, -40f + i * 12f), new Vector2(12f, 12f), 0f);
            Block(picture, "CheckB" + i, i % 2 == 0 ? Color.FromHex(0x111111) : Curb, new Vector2(72f, -40f + i * 12f), new Vector2(12f, 12f), 0f);
        }
        Block(picture, "Car", Car, new Vector2(-40f, -10f), new Vector2(48f, 30f), 8f);
        Hud.Label(picture, "StageBadge", "STAGE 2", 30, HudStyle.Gold, new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), new Vector2(240f, 44f));
    }
}
