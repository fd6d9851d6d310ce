namespace Cornerdrift.Desktop.Rendering;

/// <summary>
/// The shader every mesh draws with. Ambient and sunlight are worked out per vertex: the game's meshes are flat-shaded
/// with a normal per face, so this looks the same as per-pixel lighting and costs far less on a software rasteriser.
/// Point lights, rare and local, are lit per pixel in a second variant, used only while a point light is live, so
/// frames without one do not pay for it. Matrices arrive in System.Numerics' row-vector form, so vectors multiply
/// them from the left.
/// </summary>
internal static class SceneShaderSource
{
    public const int MaxDirectionalLights = 2;
    public const int MaxPointLights = 4;

    public static string Vertex(bool pointLights) => Header(pointLights) + VertexBody;

    public static string Fragment(bool pointLights) => Header(pointLights) + FragmentBody;

    private static string Header(bool pointLights) => pointLights ? "#version 330\n#define POINT_LIGHTS 1\n" : "#version 330\n#define POINT_LIGHTS 0\n";

    private static readonly string VertexBody = $$"""
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 1) in vec2 vertexTexCoord;
        layout(location = 2) in vec3 vertexNormal;
        layout(location = 3) in vec4 vertexColor;

        uniform mat4 model;
        uniform mat4 normalMatrix;
        uniform mat4 viewProjection;
        uniform vec4 cameraPosition;
        uniform vec4 cameraForward;

        uniform vec4 materialColor;
        uniform vec4 textureTiling;

        uniform vec4 ambientSky;
        uniform vec4 ambientEquator;
        uniform vec4 ambientGround;
        // xyz: the way the light travels
        uniform vec4 directionalDirections[{{MaxDirectionalLights}}];
        uniform vec4 directionalColors[{{MaxDirectionalLights}}];

        out vec4 fragColor;
        out vec3 fragLight;
        #if POINT_LIGHTS
        out vec3 fragWorld;
        out vec3 fragNormal;
        #endif
        out vec2 fragUv;
        out float fragDepth;

        void main()
        {
            vec4 world = vec4(vertexPosition, 1.0) * model;
            vec3 n = normalize((vec4(vertexNormal, 0.0) * normalMatrix).xyz);

            float up = clamp(n.y, -1.0, 1.0);
            vec3 light = up >= 0.0
                ? mix(ambientEquator.rgb, ambientSky.rgb, up)
                : mix(ambientEquator.rgb, ambientGround.rgb, -up);
            for (int i = 0; i < {{MaxDirectionalLights}}; i++)
            {
                light += directionalColors[i].rgb * max(dot(n, -directionalDirections[i].xyz), 0.0);
            }

            fragColor = vertexColor * materialColor;
            fragLight = light;
            #if POINT_LIGHTS
            fragWorld = world.xyz;
            fragNormal = n;
            #endif
            // Texture rows run from the top; v = 0 is the bottom of the image.
            fragUv = vec2(vertexTexCoord.x * textureTiling.x, 1.0 - vertexTexCoord.y * textureTiling.y);
            fragDepth = dot(world.xyz - cameraPosition.xyz, cameraForward.xyz);
            gl_Position = world * viewProjection;
        }
        """;

    private static readonly string FragmentBody = $$"""
        in vec4 fragColor;
        in vec3 fragLight;
        #if POINT_LIGHTS
        in vec3 fragWorld;
        in vec3 fragNormal;
        #endif
        in vec2 fragUv;
        in float fragDepth;

        uniform sampler2D texture0;
        // rgb: emission, a: 1 when unlit
        uniform vec4 materialEmission;
        #if POINT_LIGHTS
        // xyz: position, w: range
        uniform vec4 pointPositions[{{MaxPointLights}}];
        uniform vec4 pointColors[{{MaxPointLights}}];
        uniform int pointCount;
        #endif
        uniform vec4 fogColor;
        // x: start, y: 1 / (end - start)
        uniform vec4 fogRange;
        // x: saturation, y: contrast, z: brightness
        uniform vec4 grade;
        uniform vec4 gradeTint;

        out vec4 finalColor;

        void main()
        {
            vec3 light = fragLight;
            #if POINT_LIGHTS
            // Per pixel: a point light lights a small spot of a large, coarse surface.
            for (int i = 0; i < pointCount; i++)
            {
                vec3 toLight = pointPositions[i].xyz - fragWorld;
                float distance = max(length(toLight), 1e-4);
                float fade = clamp(1.0 - distance / max(pointPositions[i].w, 1e-4), 0.0, 1.0);
                light += pointColors[i].rgb * max(dot(normalize(fragNormal), toLight / distance), 0.0) * fade * fade;
            }
            #endif
            light = mix(light, vec3(1.0), materialEmission.a);

            vec4 color = fragColor * vec4(light, 1.0) * texture(texture0, fragUv);
            color.rgb += materialEmission.rgb;

            float fog = clamp((fragDepth - fogRange.x) * fogRange.y, 0.0, 1.0);
            color.rgb = mix(color.rgb, fogColor.rgb, fog);

            // The grade is affine in the colour, so grading each surface equals grading the blended picture.
            color.rgb *= grade.z;
            float luma = dot(color.rgb, vec3(0.2126, 0.7152, 0.0722));
            color.rgb = mix(vec3(luma), color.rgb, grade.x);
            color.rgb = (color.rgb - 0.5) * grade.y + 0.5;
            color.rgb *= gradeTint.rgb;

            finalColor = color;
        }
        """;
}
