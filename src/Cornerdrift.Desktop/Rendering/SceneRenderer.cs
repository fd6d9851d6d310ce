/*
 * Turns a world's render lists into low-level raylib draw calls. Draw orders the screen cameras
 * and runs DrawCamera for each, while DrawOverlayCamera runs it for one camera over the finished
 * picture. DrawCamera culls renderers into the opaque and transparent lists, sorts them, fills the
 * light arrays, picks a shader variant, sends its uniforms and then draws opaque surfaces,
 * transparent ones and particles. The lists and light arrays are shared scratch space, valid for
 * one camera at a time. The frame counter stamps every cache lookup, so meshes and textures that
 * go unused can be freed.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Cornerdrift.Engine.Core;
using Cornerdrift.Engine.Mathematics;
using Cornerdrift.Engine.Rendering;
using Raylib_cs;
using EngineColor = Cornerdrift.Engine.Mathematics.Color;
using Material = Cornerdrift.Engine.Rendering.Material;
using Mesh = Cornerdrift.Engine.Rendering.Mesh;

namespace Cornerdrift.Desktop.Rendering;

/// <summary>
/// Draws a world's cameras, lights, mesh renderers and particles into the current raylib frame: for each camera in
/// depth order, clear, then opaque surfaces, then transparent ones far to near, one draw per mesh renderer, then one
/// draw per particle system. Call between
/// BeginDrawing and EndDrawing, before any 2D drawing; raylib's 2D state is restored afterwards.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    /// <summary>
    /// Values for Rlgl.SetCullFace, which names the face to drop, not the one to keep.
    /// </summary>
    private const int CullFaceFront = 0;
    private const int CullFaceBack = 1;
    /// <summary>
    /// Counted in Draw calls, so an entry past its unused limit may wait up to 59 more frames for a
    /// sweep.
    /// </summary>
    private const int FramesBetweenSweeps = 60;

    private readonly SceneShader plainShader;
    private readonly SceneShader pointLightShader;
    /// <summary>
    /// The variant of the camera being drawn. Uniform locations belong to one program, so the
    /// uniform and draw helpers go through this field and rely on DrawCamera having set it.
    /// </summary>
    private SceneShader shader;
    private readonly GpuCache<Mesh, GpuMesh> meshes = new(static mesh => new GpuMesh(mesh), unusedFramesBeforeFree: 120, capacity: 512);
    private readonly GpuCache<Texture, GpuTexture> textures = new(static texture => new GpuTexture(texture), unusedFramesBeforeFree: 300, capacity: 32);
    /// <summary>
    /// Sized to match the shader's uniform arrays. The directional arrays are sent whole, so slots
    /// without a light must hold black.
    /// </summary>
    private readonly Vector4[] directionalDirections = new Vector4[SceneShaderSource.MaxDirectionalLights];
    private readonly Vector4[] directionalColors = new Vector4[SceneShaderSource.MaxDirectionalLights];
    private readonly Vector4[] pointPositions = new Vector4[SceneShaderSource.MaxPointLights];
    private readonly Vector4[] pointColors = new Vector4[SceneShaderSource.MaxPointLights];
    private Camera[] cameraOrder = new Camera[4];
    private int lastWidth;
    private int lastHeight;
    private readonly Material defaultParticleMaterial = new("Particles", EngineColor.White) { Unlit = true, Transparent = true };
    /// <summary>
    /// Filled by Append, which grows them, and emptied at the end of DrawCamera; only the first
    /// opaqueCount or transparentCount entries mean anything.
    /// </summary>
    private DrawItem[] opaque = new DrawItem[512];
    private DrawItem[] transparent = new DrawItem[64];
    private int opaqueCount;
    private int transparentCount;
    /// <summary>
    /// Advanced by Draw alone, so overlay cameras drawn afterwards count as the same frame.
    /// </summary>
    private long frame;

    /// <summary>Compiles the scene shader; needs an open window.</summary>
    public SceneRenderer()
    {
        plainShader = SceneShader.Load(pointLights: false);
        pointLightShader = SceneShader.Load(pointLights: true);
        foreach (var variant in new[] { plainShader, pointLightShader })
        {
            // A program must be in use while its uniforms are set. The sampler value stays with
            // the program, so setting it once to slot 0, the slot DrawCamera activates, is enough.
            variant.Use();
            SceneShader.Set(variant.Texture, 0);
        }
        Rlgl.DisableShader();
        shader = plainShader;
    }

    /// <summary>Mesh draws issued in the last frame, over all cameras.</summary>
    public int LastDrawCount { get; private set; }

    /// <summary>Meshes currently held on the graphics card.</summary>
    public int UploadedMeshCount => meshes.Count;

    public int UploadedTextureCount => textures.Count;

    /// <summary>Draws the world into a frame of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public void Draw(World world, int width, int height)
    {
        frame++;
        // Reset here and not in DrawOverlayCamera, so overlay draws add to the same count, as
        // particle systems do.
        LastDrawCount = 0;
        lastWidth = width;
        lastHeight = height;
        // Sends out whatever raylib has batched before the state changes, or it would be drawn
        // later with the wrong state and order.
        Rlgl.DrawRenderBatchActive();
        var render = world.Render;
        int cameraCount = OrderCameras(render.Cameras);
        bool cleared = false;
        for (int i = 0; i < cameraCount; i++)
        {
            var camera = cameraOrder[i];
            // The first camera clears whatever its own setting says, so nothing of the last frame
            // shows through. A later one without ClearsScreen keeps the colours and starts on
            // fresh depth.
            if (!cleared || camera.ClearsScreen)
            {
                // Clearing does not run the shader, so the camera's colour grade is applied to the
                // clear colour here.
                ClearScreen(ColorGrade.Apply(camera.ClearColor, camera.ColorCorrection));
            }
            else
            {
                DepthClear.TryClear();
            }
            cleared = true;
            DrawCamera(render, camera, width, height);
        }
        // With no live screen camera the frame is black.
        if (!cleared)
        {
            ClearScreen(EngineColor.Black);
        }
        // Drops the references so this array does not keep removed cameras alive.
        Array.Clear(cameraOrder, 0, cameraCount);
        RestoreRaylibState();
        if (frame % FramesBetweenSweeps == 0)
        {
            meshes.FreeUnused(frame);
            textures.FreeUnused(frame);
        }
    }

    /// <summary>
    /// Draws one camera that shows among the overlay canvases, over what is already on screen (its own depth), at the
    /// size of the last <see cref="Draw"/>.
    /// </summary>
    public void DrawOverlayCamera(World world, Camera camera)
    {
        // Flushes the canvases drawn so far, so that this camera lands on top of them.
        Rlgl.DrawRenderBatchActive();
        DepthClear.TryClear();
        // Before the first Draw both sizes are 0, and DrawCamera then falls back to an aspect
        // ratio of 1.
        DrawCamera(world.Render, camera, lastWidth, lastHeight);
        RestoreRaylibState();
    }

    public void Dispose()
    {
        meshes.Dispose();
        textures.Dispose();
        plainShader.Dispose();
        pointLightShader.Dispose();
    }

    /// <summary>The live cameras by depth (stable, so equal depths keep their order), read fresh as depths may change.</summary>
    private int OrderCameras(IReadOnlyList<Camera> cameras)
    {
        if (cameraOrder.Length < cameras.Count)
        {
            Array.Resize(ref cameraOrder, cameras.Count * 2);
        }
        int count = 0;
        for (int i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            // Cameras with an overlay order are left out here; they go through DrawOverlayCamera.
            if (!camera.IsActiveAndEnabled || camera.OverlayOrder.HasValue)
            {
                continue;
            }
            // Insertion sort that moves a camera only past strictly greater depths: depths 1, 0, 1
            // end as 0, the first 1, then the second 1.
            int at = count++;
            while (at > 0 && cameraOrder[at - 1].Depth > camera.Depth)
            {
                cameraOrder[at] = cameraOrder[at - 1];
                at--;
            }
            cameraOrder[at] = camera;
        }
        return count;
    }

    /// <summary>
    /// Expects both draw lists empty and raylib's batch flushed. It leaves depth testing and its
    /// own shader on, so callers must finish with RestoreRaylibState.
    /// </summary>
    private void DrawCamera(RenderSettings render, Camera camera, int width, int height)
    {
        var eye = camera.Transform;
        var position = eye.Position;
        var forward = eye.Forward;
        var view = ClipSpace.View(position, forward, eye.Up);
        var projection = ClipSpace.Projection(camera, height > 0 ? (float)width / height : 1f);
        var viewProjection = view * projection;
        var frustum = Frustum.FromViewProjection(viewProjection);
        Collect(render, camera, frustum, position, forward);
        // Only the filled part is sorted. The order also affects cost, as DrawAll resends material
        // uniforms only when the material changes from one item to the next.
        opaque.AsSpan(0, opaqueCount).Sort(DrawOrder.Opaque);
        transparent.AsSpan(0, transparentCount).Sort(DrawOrder.Transparent);

        // Lights come before the shader choice because their count decides the variant, and before
        // SetCameraUniforms because it sends the arrays filled here.
        int pointLights = camera.Lighting is { } own ? UseOwnLighting(own) : GatherLights(render);
        shader = pointLights > 0 ? pointLightShader : plainShader;
        shader.Use();
        // Only the shader gets the matrix in ToGl form; the frustum was taken from the unconverted
        // one.
        SetCameraUniforms(render, camera, ClipSpace.ToGl(viewProjection), position, forward, pointLights);
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.ActiveTextureSlot(0);

        // Opaque surfaces write depth unblended. Transparent ones and particles then test against
        // that depth without writing it, so solid surfaces hide them but they do not cut holes in
        // each other.
        Rlgl.DisableColorBlend();
        DrawAll(opaque, opaqueCount);
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
        DrawAll(transparent, transparentCount);
        DrawParticles(render, camera, frustum, eye.Right, eye.Up);
        // Depth writes must be back on before the next camera, since OpenGL ignores a depth clear
        // while the mask is off.
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();

        // Releases the renderers and materials held by the items and leaves the lists empty for
        // the next camera.
        Array.Clear(opaque, 0, opaqueCount);
        Array.Clear(transparent, 0, transparentCount);
        opaqueCount = 0;
        transparentCount = 0;
    }

    private void Collect(RenderSettings render, Camera camera, in Frustum frustum, Vector3 eye, Vector3 forward)
    {
        var renderers = render.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            var mesh = renderer.Mesh;
            var material = renderer.Material;
            if (mesh is null || material is null || mesh.IndexCount == 0 || mesh.VertexCount == 0 ||
                !renderer.IsActiveAndEnabled || !camera.Sees(renderer.GameObject.Layer))
            {
                continue;
            }
            // Taken by reference to avoid copying a 64-byte matrix for each renderer.
            ref readonly var model = ref renderer.Transform.WorldMatrix;
            var local = mesh.LocalBounds;
            var bounds = Bounds.Transformed(local.Center, local.Extents, model);
            if (!frustum.Intersects(bounds))
            {
                continue;
            }
            // The mesh is fetched only after culling, so one that is out of view is neither
            // requested nor marked as used. Depth is measured along the view direction from the
            // centre of the bounds: with forward (0,0,1), a centre 3 aside and 10 ahead gives 10,
            // not 10.44. A scale of (-1,1,1) has determinant -1 and counts as mirrored.
            // MaterialKey may collide, which is harmless because DrawAll compares references.
            var item = new DrawItem
            {
                Renderer = renderer,
                Mesh = meshes.Get(mesh, frame),
                Material = material,
                MaterialKey = RuntimeHelpers.GetHashCode(material),
                Depth = Vector3.Dot(bounds.Center - eye, forward),
                Mirrored = model.GetDeterminant() < 0f,
            };
            if (material.Transparent)
            {
                Append(ref transparent, ref transparentCount, item);
            }
            else
            {
                Append(ref opaque, ref opaqueCount, item);
            }
        }
    }

    private static void Append(ref DrawItem[] items, ref int count, in DrawItem item)
    {
        if (count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }
        items[count++] = item;
    }

    private void DrawAll(DrawItem[] items, int count)
    {
        // Both start as null so that the first item drawn sets its material and cull face,
        // whatever the previous pass left behind.
        Material? current = null;
        bool? mirrored = null;
        for (int i = 0; i < count; i++)
        {
            ref readonly var item = ref items[i];
            ref readonly var model = ref item.Renderer.Transform.WorldMatrix;
            // A model flattened by a zero scale has no inverse and so no normal matrix; it is
            // skipped before any state changes and is not counted.
            if (!Matrix4x4.Invert(model, out var inverse))
            {
                continue;
            }
            if (!ReferenceEquals(item.Material, current))
            {
                current = item.Material;
                SetMaterialUniforms(current);
            }
            if (item.Mirrored != mirrored)
            {
                mirrored = item.Mirrored;
                // Triangles wind clockwise seen from the front, the opposite of OpenGL's default; a mirroring
                // scale turns them back.
                Rlgl.SetCullFace(item.Mirrored ? CullFaceBack : CullFaceFront);
            }
            SceneShader.Set(shader.Model, model);
            // The inverse transpose keeps normals perpendicular under uneven scale: stretching x
            // by 2 scales a normal's x by 0.5.
            SceneShader.Set(shader.NormalMatrix, Matrix4x4.Transpose(inverse));
            item.Mesh.Draw();
            LastDrawCount++;
        }
    }

    /// <summary>Each particle system in view as one mesh of camera-facing quads, blended over the scene.</summary>
    private void DrawParticles(RenderSettings render, Camera camera, in Frustum frustum, Vector3 right, Vector3 up)
    {
        var systems = render.ParticleSystems;
        bool modelSet = false;
        for (int i = 0; i < systems.Count; i++)
        {
            var system = systems[i];
            // The bounds are worked out last, only for systems that pass the cheaper tests.
            if (system.ParticleCount == 0 || !system.IsActiveAndEnabled || !camera.Sees(system.GameObject.Layer) ||
                !frustum.Intersects(ParticleMeshWriter.WorldBounds(system)))
            {
                continue;
            }
            var mesh = ParticleMeshWriter.Write(system, right, up);
            if (!modelSet)
            {
                // The quads are already in world space, so the identity replaces the last mesh's
                // matrices. Once per camera is enough, as nothing in this loop changes them.
                SceneShader.Set(shader.Model, Matrix4x4.Identity);
                SceneShader.Set(shader.NormalMatrix, Matrix4x4.Identity);
                modelSet = true;
            }
            SetMaterialUniforms(system.Material ?? defaultParticleMaterial);
            // Must follow SetMaterialUniforms, which turns culling back on for a material that is
            // not double-sided.
            Rlgl.DisableBackfaceCulling();
            meshes.Get(mesh, frame).Draw();
            LastDrawCount++;
        }
    }

    private void SetMaterialUniforms(Material material)
    {
        // Both cases are set outright, because the previous material may have left culling either
        // way.
        if (material.DoubleSided)
        {
            Rlgl.DisableBackfaceCulling();
        }
        else
        {
            Rlgl.EnableBackfaceCulling();
        }
        var color = material.Color;
        var emission = material.Emission;
        SceneShader.Set(shader.MaterialColor, new Vector4(color.R, color.G, color.B, color.A));
        // The fourth component is how far the shader moves the light towards white: light 0.2 with
        // SelfLit 0.3 becomes 0.2 × 0.7 + 0.3 = 0.44, and Unlit replaces it entirely.
        SceneShader.Set(shader.MaterialEmission, new Vector4(emission.R, emission.G, emission.B, material.Unlit ? 1f : Math.Clamp(material.SelfLit, 0f, 1f)));
        var texture = material.Texture;
        var tiling = texture is null ? Vector2.One : material.TextureTiling;
        SceneShader.Set(shader.TextureTiling, new Vector4(tiling.X, tiling.Y, 0f, 0f));
        // Something is bound every time, or the previous material's texture would stay. Raylib's
        // default texture is a white pixel, which leaves the colour unchanged.
        Rlgl.EnableTexture(texture is null ? Rlgl.GetTextureIdDefault() : textures.Get(texture, frame).Id);
    }

    private void SetCameraUniforms(RenderSettings render, Camera camera, in Matrix4x4 viewProjection, Vector3 eye, Vector3 forward, int pointLights)
    {
        SceneShader.Set(shader.ViewProjection, viewProjection);
        SceneShader.Set(shader.CameraPosition, new Vector4(eye, 1f));
        SceneShader.Set(shader.CameraForward, new Vector4(forward, 0f));
        var lighting = camera.Lighting;
        // A camera's own lighting replaces the world's ambient colours rather than adding to them.
        SceneShader.Set(shader.AmbientSky, ToVector(lighting?.AmbientSky ?? render.AmbientSky));
        SceneShader.Set(shader.AmbientEquator, ToVector(lighting?.AmbientEquator ?? render.AmbientEquator));
        SceneShader.Set(shader.AmbientGround, ToVector(lighting?.AmbientGround ?? render.AmbientGround));
        SceneShader.Set(shader.DirectionalDirections, directionalDirections);
        SceneShader.Set(shader.DirectionalColors, directionalColors);
        // The plain variant does not declare these uniforms; a count above 0 means the point light
        // variant is in use.
        if (pointLights > 0)
        {
            SceneShader.Set(shader.PointPositions, pointPositions);
            SceneShader.Set(shader.PointColors, pointColors);
            SceneShader.Set(shader.PointCount, pointLights);
        }

        // The shader computes (depth - start) × y, clamped to 0..1. Start 10 and end 60 give y =
        // 0.02, so depth 35 is half fogged. A span of nearly zero or less uses 1e4, a hard edge at
        // the start.
        float fogSpan = render.FogEnd - render.FogStart;
        SceneShader.Set(shader.FogColor, ToVector(render.FogColor));
        // A camera with its own light has no fog: its fog starts far past anything it draws.
        SceneShader.Set(shader.FogRange, lighting is null
            ? new Vector4(render.FogStart, fogSpan > 1e-4f ? 1f / fogSpan : 1e4f, 0f, 0f)
            : new Vector4(1e6f, 1e-6f, 0f, 0f));
        SceneShader.Set(shader.Grade, ColorGrade.Parameters(camera.ColorCorrection));
        SceneShader.Set(shader.GradeTint, ColorGrade.Tint(camera.ColorCorrection));
    }

    /// <summary>One key light from the camera's own lighting and no point lights.</summary>
    private int UseOwnLighting(CameraLighting lighting)
    {
        // Blacking out the colours is enough: a stale direction or position with a black colour
        // adds no light.
        Array.Clear(directionalColors);
        Array.Clear(pointColors);
        directionalDirections[0] = new Vector4(Vector3.Normalize(lighting.LightDirection), 0f);
        directionalColors[0] = ToVector(lighting.LightColor);
        return 0;
    }

    /// <summary>Fills the light arrays from the live lights; returns how many point lights there are.</summary>
    private int GatherLights(RenderSettings render)
    {
        Array.Clear(directionalColors);
        Array.Clear(pointColors);
        int directional = 0;
        int point = 0;
        var lights = render.Lights;
        for (int i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (!light.IsActiveAndEnabled)
            {
                continue;
            }
            var color = ToVector(light.Color) * light.Intensity;
            // Lights past the shader's limits are ignored in list order, so a third directional
            // light has no effect.
            if (light.Kind == LightKind.Directional && directional < directionalColors.Length)
            {
                directionalDirections[directional] = new Vector4(light.Transform.Forward, 0f);
                directionalColors[directional++] = color;
            }
            else if (light.Kind == LightKind.Point && point < pointColors.Length)
            {
                // The range travels in w, and the shader fades by (1 - distance / range) squared:
                // at half the range a quarter is left.
                pointPositions[point] = new Vector4(light.Transform.Position, light.Range);
                pointColors[point++] = color;
            }
        }
        return point;
    }

    private static void ClearScreen(EngineColor color)
    {
        Rlgl.ClearColor(ToByte(color.R), ToByte(color.G), ToByte(color.B), 255);
        Rlgl.ClearScreenBuffers();
    }

    private static void RestoreRaylibState()
    {
        // Unbinds the last mesh, so later buffer calls cannot alter its vertex array.
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.DisableTexture();
        Rlgl.EnableColorBlend();
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.EnableBackfaceCulling();
        // DrawAll leaves whichever face its last item needed, so the back face is chosen again
        // explicitly.
        Rlgl.SetCullFace(CullFaceBack);
    }

    private static Vector4 ToVector(EngineColor color) => new(color.R, color.G, color.B, color.A);

    /// <summary>
    /// Clamped before the cast, so a channel of 1.5 gives 255 instead of wrapping round.
    /// </summary>
    private static byte ToByte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);
}
