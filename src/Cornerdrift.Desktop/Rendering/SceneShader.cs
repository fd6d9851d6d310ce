/*
 * Wraps one compiled scene program, built from the text that SceneShaderSource assembles. Load
 * compiles and checks it, then the constructor looks up the uniform locations that callers pass to
 * the static Set overloads. Those overloads write to whichever program is bound, so call Use on
 * this instance first. Dispose unloads the program, after which its id and locations must not be
 * used.
 */
using System.Numerics;
using Raylib_cs;

namespace Cornerdrift.Desktop.Rendering;

/// <summary>The compiled scene shader and the locations of its uniforms, looked up once.</summary>
internal sealed unsafe class SceneShader : IDisposable
{
    private readonly Shader shader;

    private SceneShader(Shader shader)
    {
        // Must come first, because each Location call below reads this field.
        this.shader = shader;
        Model = Location("model");
        NormalMatrix = Location("normalMatrix");
        ViewProjection = Location("viewProjection");
        CameraPosition = Location("cameraPosition");
        CameraForward = Location("cameraForward");
        MaterialColor = Location("materialColor");
        MaterialEmission = Location("materialEmission");
        TextureTiling = Location("textureTiling");
        AmbientSky = Location("ambientSky");
        AmbientEquator = Location("ambientEquator");
        AmbientGround = Location("ambientGround");
        DirectionalDirections = Location("directionalDirections");
        DirectionalColors = Location("directionalColors");
        // The three point light uniforms are declared only in the variant with point lights. In
        // the other they resolve to -1, a location OpenGL silently ignores on upload.
        PointPositions = Location("pointPositions");
        PointColors = Location("pointColors");
        PointCount = Location("pointCount");
        Texture = Location("texture0");
        FogColor = Location("fogColor");
        FogRange = Location("fogRange");
        Grade = Location("grade");
        GradeTint = Location("gradeTint");
    }

    public uint Id => shader.Id;
    public int Model { get; }
    public int NormalMatrix { get; }
    public int ViewProjection { get; }
    public int CameraPosition { get; }
    public int CameraForward { get; }
    public int MaterialColor { get; }
    public int MaterialEmission { get; }
    public int TextureTiling { get; }
    public int AmbientSky { get; }
    public int AmbientEquator { get; }
    public int AmbientGround { get; }
    public int DirectionalDirections { get; }
    public int DirectionalColors { get; }
    public int PointPositions { get; }
    public int PointColors { get; }
    public int PointCount { get; }
    public int Texture { get; }
    public int FogColor { get; }
    public int FogRange { get; }
    public int Grade { get; }
    public int GradeTint { get; }

    /// <summary>Compiles the shader, with or without point lights; needs an open window.</summary>
    public static SceneShader Load(bool pointLights)
    {
        var shader = Raylib.LoadShaderFromMemory(SceneShaderSource.Vertex(pointLights), SceneShaderSource.Fragment(pointLights));
        // On a failed compile raylib can hand back its default shader instead of id 0, so both ids
        // count as failure.
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException("The scene shader did not compile; see the graphics log above");
        }
        return new SceneShader(shader);
    }

    /// <summary>Binds the program; uniforms set afterwards go to it.</summary>
    public void Use() => Rlgl.EnableShader(shader.Id);

    /// <summary>
    /// Passed on without a transpose, since the shader multiplies row vectors from the left.
    /// </summary>
    public static void Set(int location, in Matrix4x4 value) => Rlgl.SetUniformMatrix(location, value);

    /// <summary>
    /// The parameter is a local copy on the stack, so its address can be taken without pinning.
    /// </summary>
    public static void Set(int location, Vector4 value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec4, 1);

    public static void Set(int location, ReadOnlySpan<Vector4> values)
    {
        fixed (Vector4* data = values)
        {
            // The count is the span's length, so values fill the uniform array from the given
            // location onwards and later elements keep their old contents.
            Rlgl.SetUniform(location, data, (int)ShaderUniformDataType.Vec4, values.Length);
        }
    }

    public static void Set(int location, int value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Int, 1);

    public void Dispose() => Raylib.UnloadShader(shader);

    private int Location(string name) => Raylib.GetShaderLocation(shader, name);
}
