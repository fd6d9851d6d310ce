using System.Numerics;
using Cornerdrift.Engine.Core;
using Cornerdrift.Desktop.Rendering;
using Cornerdrift.Engine.Rendering;
using Cornerdrift.Engine.UI;
using Raylib_cs;
using EngineColor = Cornerdrift.Engine.Mathematics.Color;
using UiImage = Cornerdrift.Engine.UI.Image;
using UiText = Cornerdrift.Engine.UI.Text;

namespace Cornerdrift.Desktop.UI;

/// <summary>
/// Draws the world's canvases over the 3D scene, in the order the UI system gives: images as triangles
/// (textures, tints, fills, rounded corners), texts from a TrueType font rasterised at the canvas's pixel size,
/// shadows and outlines beneath their graphic, canvas-group alpha. Call <see cref="Load"/> after the window opens,
/// <see cref="Draw"/> each frame after the 3D pass and before the frame ends, and <see cref="Dispose"/> before closing.
/// </summary>
public sealed class UiRenderer : IDisposable
{
    private const int QuadsMode = 0x0007;
    private const int GlyphsPerBatch = 1024;

    private readonly string? requestedRegular;
    private readonly string? requestedBold;
    private UiFontLibrary? fonts;
    private readonly UiTextureCache textures = new();

    /// <summary>Font files may be given; otherwise fontconfig is asked for DejaVu Sans.</summary>
    public UiRenderer(string? regularFontPath = null, string? boldFontPath = null)
    {
        requestedRegular = regularFontPath;
        requestedBold = boldFontPath;
    }

    public string? RegularFontPath { get; private set; }
    public string? BoldFontPath { get; private set; }

    /// <summary>False when no TrueType font was found and the built-in font is used.</summary>
    public bool UsesTrueTypeFont => fonts?.UsesTrueType ?? false;

    public void Load()
    {
        if (fonts is not null)
        {
            return;
        }
        RegularFontPath = requestedRegular ?? FontLocator.Find(FontLocator.RegularPattern);
        BoldFontPath = requestedBold ?? FontLocator.Find(FontLocator.BoldPattern) ?? RegularFontPath;
        fonts = new UiFontLibrary(RegularFontPath, BoldFontPath);
    }

    /// <summary>
    /// Starts making, on worker threads, the font sizes the texts now shown will ask for and no frame has made yet,
    /// so they are ready by the time the UI is drawn (the 3D picture is drawn in between). Sizes fitted to their box
    /// are found while drawing; for those the measuring size is made ahead.
    /// </summary>
    public void PrefetchFonts(World world)
    {
        Load();
        var items = world.UI.DrawList;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Alpha <= 0f || item.Graphic is not UiText { Value.Length: > 0 } text)
            {
                continue;
            }
            int size = text.BestFit ? UiFontLibrary.MeasureSize : (int)MathF.Round(text.FontSize * item.Canvas.PixelScale);
            fonts!.Prefetch(text.Bold, size);
        }
    }

    /// <summary>
    /// Draws the canvases; cameras marked to draw among the overlays are drawn by <paramref name="scene"/> at their
    /// place in the overlays' order (without a scene renderer they are left out).
    /// </summary>
    public void Draw(World world, SceneRenderer? scene = null)
    {
        int overlayCameras = scene is null ? 0 : CollectOverlayCameras(world);
        int nextCamera = 0;
        Load();
        fonts!.BeginFrame();
        textures.BeginFrame();
        var ui = world.UI;
        ui.PrepareDraw();
        var items = ui.DrawList;
        float screenHeight = world.Screen.Height;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            while (nextCamera < overlayCameras && item.Canvas.DrawsAsOverlay && item.Canvas.SortingOrder > overlayCameraOrder[nextCamera].OverlayOrder)
            {
                DrawOverlayCamera(world, scene!, overlayCameraOrder[nextCamera++]);
            }
            if (item.Alpha <= 0f)
            {
                continue;
            }
            if (item.Graphic is UiImage image)
            {
                DrawImage(image, item.Alpha, screenHeight);
            }
            else if (item.Graphic is UiText text)
            {
                DrawText(text, item, screenHeight);
            }
        }
        while (nextCamera < overlayCameras)
        {
            DrawOverlayCamera(world, scene!, overlayCameraOrder[nextCamera++]);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
        Array.Clear(overlayCameraOrder, 0, overlayCameras);
    }

    private Camera[] overlayCameraOrder = new Camera[4];

    /// <summary>The live cameras that draw among the overlays, by their overlay order, then depth.</summary>
    private int CollectOverlayCameras(World world)
    {
        var cameras = world.Render.Cameras;
        int count = 0;
        for (int i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (!camera.IsActiveAndEnabled || camera.OverlayOrder is not int order)
            {
                continue;
            }
            if (count == overlayCameraOrder.Length)
            {
                Array.Resize(ref overlayCameraOrder, count * 2);
            }
            int at = count++;
            while (at > 0 && (overlayCameraOrder[at - 1].OverlayOrder > order ||
                (overlayCameraOrder[at - 1].OverlayOrder == order && overlayCameraOrder[at - 1].Depth > camera.Depth)))
            {
                overlayCameraOrder[at] = overlayCameraOrder[at - 1];
                at--;
            }
            overlayCameraOrder[at] = camera;
        }
        return count;
    }

    private static void DrawOverlayCamera(World world, SceneRenderer scene, Camera camera)
    {
        Rlgl.DrawRenderBatchActive();
        scene.DrawOverlayCamera(world, camera);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
    }

    public void Dispose()
    {
        fonts?.Dispose();
        fonts = null;
        textures.Dispose();
    }

    private void DrawImage(UiImage image, float alpha, float screenHeight)
    {
        if (image.RendererState is not ImageDrawCache cache)
        {
            cache = new ImageDrawCache();
            image.RendererState = cache;
        }
        var rect = image.RectTransform;
        var toScreen = rect.LocalToScreen;
        if (cache.GeometryVersion != image.GeometryVersion || cache.LayoutVersion != rect.LayoutVersion)
        {
            var box = rect.Rect;
            float pixels = PixelsPerUnit(toScreen);
            int cornerSegments = Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(image.CornerRadius * pixels) * 1.5f), 2, 24);
            int ellipseSegments = Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(MathF.Max(MathF.Abs(box.Width), MathF.Abs(box.Height)) * pixels) * 4f), 16, 128);
            ImageGeometry.Build(image, box, cache.Mesh, cornerSegments, ellipseSegments);
            cache.GeometryVersion = image.GeometryVersion;
            cache.LayoutVersion = rect.LayoutVersion;
        }
        if (cache.Mesh.VertexCount == 0)
        {
            return;
        }
        uint texture = image.Texture is null ? Rlgl.GetTextureIdDefault() : textures.Get(image.Texture);
        var paint = new Paint(cache.Mesh, null, toScreen, texture, 1f, screenHeight);
        DrawWithEffects(image, image.DrawColor(alpha), paint);
    }

    /// <summary>Shadows and outlines first, each copy offset in the element's units, then the graphic itself.</summary>
    private static void DrawWithEffects(Graphic graphic, EngineColor color, in Paint paint)
    {
        var effects = graphic.Effects;
        for (int e = 0; e < effects.Count; e++)
        {
            var effect = effects[e];
            if (!effect.IsActiveAndEnabled)
            {
                continue;
            }
            var effectColor = effect.DrawColor(color);
            for (int copy = 0; copy < effect.CopyCount; copy++)
            {
                paint.Draw(effect.CopyOffset(copy), effectColor);
            }
        }
        paint.Draw(Vector2.Zero, color);
    }

    private static void EmitMesh(UIMesh mesh, Matrix3x2 toScreen, Vector2 offset, EngineColor color, uint texture, float screenHeight)
    {
        if (color.A <= 0f)
        {
            return;
        }
        // Triangles go out as quads with the last corner repeated: raylib keeps a draw's texture only in quad mode.
        var vertices = mesh.Vertices;
        Rlgl.CheckRenderBatchLimit(vertices.Length / 3 * 4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(QuadsMode);
        UiColors.Set(color);
        for (int i = 0; i + 2 < vertices.Length; i += 3)
        {
            Vertex(vertices[i], offset, toScreen, screenHeight);
            Vertex(vertices[i + 1], offset, toScreen, screenHeight);
            Vertex(vertices[i + 2], offset, toScreen, screenHeight);
            Vertex(vertices[i + 2], offset, toScreen, screenHeight);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(in UIVertex vertex, Vector2 offset, Matrix3x2 toScreen, float screenHeight)
    {
        var p = Vector2.Transform(vertex.Position + offset, toScreen);
        Rlgl.TexCoord2f(vertex.Uv.X, vertex.Uv.Y);
        Rlgl.Vertex2f(p.X, screenHeight - p.Y);
    }

    private void DrawText(UiText text, UIDrawItem item, float screenHeight)
    {
        if (text.Value.Length == 0)
        {
            return;
        }
        if (text.RendererState is not TextLayout layout)
        {
            layout = new TextLayout();
            text.RendererState = layout;
        }
        var rect = text.RectTransform;
        var box = rect.Rect;
        // Local units (y up) to window pixels with y down, as raylib draws.
        var toScreen = rect.LocalToScreen * new Matrix3x2(1f, 0f, 0f, -1f, 0f, screenHeight);
        float pixels = PixelsPerUnit(toScreen);
        if (pixels <= 1e-6f)
        {
            return;
        }
        float canvasPixels = item.Canvas.PixelScale;
        bool upright = MathF.Abs(toScreen.M12) <= 1e-4f * pixels && MathF.Abs(toScreen.M21) <= 1e-4f * pixels &&
            toScreen.M11 > 0f && toScreen.M22 < 0f;
        // Not scaled beyond the canvas: draw one atlas texel per pixel on whole pixels, the sharpest text can be.
        bool crisp = upright && MathF.Abs(pixels - canvasPixels) <= 0.01f * canvasPixels;
        float width = MathF.Abs(box.Width) * pixels;
        float height = MathF.Abs(box.Height) * pixels;

        int fontSize = text.BestFit ? BestFitSize(text, layout, pixels, width, height) : text.FontSize;
        int atlasSize = (int)MathF.Round(fontSize * canvasPixels);
        var font = fonts!.Get(text.Bold, atlasSize);
        float glyphScale = crisp && font.BaseSize == atlasSize ? 1f : fontSize * pixels / font.BaseSize;
        if (layout.TextVersion != text.Version)
        {
            layout.SetText(text.Value);
        }
        if (layout.TextVersion != text.Version || layout.GeometryVersion != text.GeometryVersion || layout.FontTexture != font.Texture.Id ||
            layout.GlyphScale != glyphScale || layout.Width != width || layout.Height != height)
        {
            float lineHeight = font.BaseSize * glyphScale * text.LineSpacing;
            layout.Arrange(font, glyphScale, width, height, text.Wrap, text.Alignment, lineHeight, Spacing(glyphScale));
            layout.TextVersion = text.Version;
            layout.GeometryVersion = text.GeometryVersion;
            layout.FontTexture = font.Texture.Id;
            layout.GlyphScale = glyphScale;
            layout.Width = width;
            layout.Height = height;
        }

        // Layout pixels (y down from the rectangle's top-left) to window pixels.
        var fromLayout = new Matrix3x2(1f / pixels, 0f, 0f, -1f / pixels, box.XMin, box.YMax) * toScreen;
        if (crisp)
        {
            fromLayout.M31 = MathF.Round(fromLayout.M31);
            fromLayout.M32 = MathF.Round(fromLayout.M32);
        }
        var paint = new Paint(null, layout, fromLayout, font.Texture.Id, pixels, 0f);
        DrawWithEffects(text, text.DrawColor(item.Alpha), paint);
    }

    private static void EmitGlyphs(TextLayout layout, uint texture, Matrix3x2 fromLayout, Vector2 offset, EngineColor color)
    {
        if (color.A <= 0f)
        {
            return;
        }
        var quads = layout.Quads;
        var uvs = layout.Uvs;
        for (int start = 0; start < quads.Length; start += GlyphsPerBatch)
        {
            int end = Math.Min(quads.Length, start + GlyphsPerBatch);
            Rlgl.CheckRenderBatchLimit((end - start) * 4);
            Rlgl.SetTexture(texture);
            Rlgl.Begin(QuadsMode);
            UiColors.Set(color);
            for (int i = start; i < end; i++)
            {
                var q = quads[i];
                if (q == Vector4.Zero)
                {
                    continue;
                }
                var uv = uvs[i];
                Corner(q.X, q.Y, uv.X, uv.Y, offset, fromLayout);
                Corner(q.X, q.W, uv.X, uv.W, offset, fromLayout);
                Corner(q.Z, q.W, uv.Z, uv.W, offset, fromLayout);
                Corner(q.Z, q.Y, uv.Z, uv.Y, offset, fromLayout);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
    }

    private static void Corner(float x, float y, float u, float v, Vector2 offset, Matrix3x2 fromLayout)
    {
        var p = Vector2.Transform(new Vector2(x + offset.X, y + offset.Y), fromLayout);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    /// <summary>
    /// The largest size between the text's limits whose layout fits its rectangle, measured on one reference atlas;
    /// searched again only when the text or its rectangle changes.
    /// </summary>
    private int BestFitSize(UiText text, TextLayout layout, float pixels, float width, float height)
    {
        if (layout.FitTextVersion == text.Version && layout.FitGeometryVersion == text.GeometryVersion &&
            layout.FitWidth == width && layout.FitHeight == height)
        {
            return layout.FitSize;
        }
        var font = fonts!.Get(text.Bold, UiFontLibrary.MeasureSize);
        layout.SetText(text.Value);
        int low = Math.Min(text.MinSize, text.MaxSize);
        int high = Math.Max(text.MinSize, text.MaxSize);
        while (low < high)
        {
            int size = (low + high + 1) / 2;
            float scale = size * pixels / font.BaseSize;
            layout.Arrange(font, scale, width, height, text.Wrap, text.Alignment, font.BaseSize * scale * text.LineSpacing, Spacing(scale));
            if (layout.BlockWidth <= width + 0.5f && layout.BlockHeight <= height + 0.5f)
            {
                low = size;
            }
            else
            {
                high = size - 1;
            }
        }
        layout.FitTextVersion = text.Version;
        layout.FitGeometryVersion = text.GeometryVersion;
        layout.FitWidth = width;
        layout.FitHeight = height;
        layout.FitSize = low;
        layout.GeometryVersion = -1;
        return low;
    }

    /// <summary>The built-in bitmap font needs a texel between letters; TrueType advances already include it.</summary>
    private float Spacing(float scale) => fonts!.UsesTrueType ? 0f : scale;

    private static float PixelsPerUnit(Matrix3x2 m) => MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21));

    /// <summary>How to draw one graphic: an image's triangles or a label's glyphs, with the matrix that places them.</summary>
    private readonly struct Paint(UIMesh? mesh, TextLayout? layout, Matrix3x2 matrix, uint texture, float pixelsPerUnit, float screenHeight)
    {
        public void Draw(Vector2 localOffset, EngineColor color)
        {
            if (mesh is not null)
            {
                EmitMesh(mesh, matrix, localOffset, color, texture, screenHeight);
            }
            else if (layout is not null)
            {
                // Layout pixels run downwards; the element's units run upwards.
                EmitGlyphs(layout, texture, matrix, new Vector2(localOffset.X, -localOffset.Y) * pixelsPerUnit, color);
            }
        }
    }
}
