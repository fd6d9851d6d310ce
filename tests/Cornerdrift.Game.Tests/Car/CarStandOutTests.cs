/*
 * Checks what makes a car stand out from the road: an unlit highlight mesh that holds both outline
 * and lamps, and paint that is partly self-lit depending on the theme. The first test loads the
 * endless scene for each catalogue number and compares the highlight with the body mesh. The
 * second switches looks and reads the shared paint material, whose value outlives a scene because
 * the material is static.
 */
using Cornerdrift.Engine.Rendering;
using Cornerdrift.Game.Car;
using Cornerdrift.Game.Content;
using Cornerdrift.Game.Content.Cars;
using Cornerdrift.Game.Content.Track;
using Cornerdrift.Game.Progress;
using Cornerdrift.Game.Tests.Content.Cars;

namespace Cornerdrift.Game.Tests.Car;

public class CarStandOutTests
{
    [Theory]
    [MemberData(nameof(CarCatalogueTests.CarNumbers), MemberType = typeof(CarCatalogueTests))]
    public void Every_driven_car_wears_an_outline_round_its_whole_body_and_lit_lamps(int number)
    {
        using var session = Sessions.Endless();
        // The session already has a car, so the scene is loaded again after the choice to get the
        // selected one.
        PlayerPresfManager.Prefs_Selected_Player_Num = number;
        session.World.Scenes.LoadImmediately("Rizer_Endless_2");
        session.Frames(2);

        var model = CarController.car!.GetComponentInChildren<PlayerData>()!.GameObject;
        var body = model.GetComponent<MeshRenderer>()!;
        var highlight = model.Transform.Find("Highlight")!.GameObject.GetComponent<MeshRenderer>()!;
        Assert.Same(Materials.CarPaint, body.Material);
        Assert.True(highlight.Material!.Unlit);
        var inner = body.Mesh!.LocalBounds;
        var outer = highlight.Mesh!.LocalBounds;
        Assert.Equal(inner.Min.X - CarHighlight.OutlineWidth, outer.Min.X, 0.01f);
        Assert.Equal(inner.Max.X + CarHighlight.OutlineWidth, outer.Max.X, 0.01f);
        Assert.Equal(inner.Min.Z - CarHighlight.OutlineWidth, outer.Min.Z, 0.01f);
        Assert.Equal(inner.Max.Z + CarHighlight.OutlineWidth, outer.Max.Z, 0.01f);
        int outline = 0;
        int lamps = 0;
        var colors = highlight.Mesh.Colors;
        for (int i = 0; i < highlight.Mesh.VertexCount; i++)
        {
            // Colour alone tells the two kinds apart: whatever is not in the outline colour counts
            // as a lamp vertex.
            if (colors[i] == CarHighlight.OutlineColor)
            {
                outline++;
            }
            else
            {
                lamps++;
            }
        }
        // The outline has one vertex per body index, not per body vertex, so 100 triangles give
        // 300.
        Assert.Equal(body.Mesh.IndexCount, outline);
        Assert.Equal(LampCorners(body.Mesh), lamps);
    }

    /// <summary>Corners of the body's triangles painted as head or tail lights.</summary>
    private static int LampCorners(Mesh body)
    {
        int corners = 0;
        for (int i = 0; i < body.IndexCount; i += 3)
        {
            // The colour of the first corner stands for the whole triangle, which then counts as
            // three corners or none.
            var color = body.Colors[body.Indices[i]];
            corners += color == Palette.Headlight || color == Palette.TailLight ? 3 : 0;
        }
        return corners;
    }

    [Fact]
    public void The_paint_keeps_more_of_its_own_colour_as_the_looks_darken_and_leaves_other_scenes_as_it_found_them()
    {
        using var session = Sessions.Endless();
        session.Frames(2);
        var environment = session.World.FindObjectOfType<Cornerdrift.Game.Track.EnvironmentHandler>()!;

        environment.changeTheme(0, -1);
        // Copied as a number now, because leaving the scene sets the shared material back to zero.
        float day = Materials.CarPaint.SelfLit;
        environment.changeTheme(4, -1);
        float night = Materials.CarPaint.SelfLit;
        session.World.Scenes.LoadImmediately("MainScreen");

        Assert.InRange(day, 0.01f, 0.15f);
        Assert.InRange(night, 0.3f, 0.7f);
        Assert.Equal(0f, Materials.CarPaint.SelfLit);
    }
}
