namespace Cornerdrift.Desktop.Rendering;

/// <summary>
/// The one shader every mesh draws with. Lighting is worked out per vertex: the game's meshes are flat-shaded with
/// a normal per face, so this looks the same as per-pixel lighting for the sun and costs far less on a software
/// rasteriser. Matrices arrive in System.Numerics' row-vector form, so vectors multiply them from the left.
/// </summary>
internal static class SceneShaderSource
{
    public const int MaxDirectionalLights = 2;
    public const int MaxPointLights = 4;

    public static readonly string Vertex = $$"""
        #version 330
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
        // rgb: emission, a: 1 when unlit
        uniform vec4 materialEmission;
        uniform vec4 textureTiling;

        uniform vec4 ambientSky;
        uniform vec4 ambientEquator;
        uniform vec4 ambientGround;
        // xyz: the way the light travels
        uniform vec4 directionalDirections[{{MaxDirectionalLights}}];
        uniform vec4 directionalColors[{{MaxDirectionalLights}}];
        // xyz: position, w: range
        uniform vec4 pointPositions[{{MaxPointLights}}];
        uniform vec4 pointColors[{{MaxPointLights}}];
        // x: directional lights in use, y: point lights in use; the loops stop there
        uniform vec4 lightCounts;

        out vec4 fragColor;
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
            int directionalCount = int(lightCounts.x);
            int pointCount = int(lightCounts.y);
            for (int i = 0; i < directionalCount; i++)
            {
                light += directionalColors[i].rgb * max(dot(n, -directionalDirections[i].xyz), 0.0);
            }
            for (int i = 0; i < pointCount; i++)
            {
                vec3 toLight = pointPositions[i].xyz - world.xyz;
                float distance = max(length(toLight), 1e-4);
                float fade = clamp(1.0 - distance / max(pointPositions[i].w, 1e-4), 0.0, 1.0);
                light += pointColors[i].rgb * max(dot(n, toLight / distance), 0.0) * fade * fade;
            }
            light = mix(light, vec3(1.0), materialEmission.a);

            fragColor = vec4(vertexColor.rgb * materialColor.rgb * light, vertexColor.a * materialColor.a);
            // Texture rows run from the top; v = 0 is the bottom of the image.
            fragUv = vec2(vertexTexCoord.x * textureTiling.x, 1.0 - vertexTexCoord.y * textureTiling.y);
            fragDepth = dot(world.xyz - cameraPosition.xyz, cameraForward.xyz);
            gl_Position = world * viewProjection;
        }
        """;

    public static readonly string Fragment = $$"""
        #version 330
        in vec4 fragColor;
        in vec2 fragUv;
        in float fragDepth;

        uniform sampler2D texture0;
        uniform vec4 materialEmission;
        // rgb: colour, a: 1 when fog applies
        uniform vec4 fogColor;
        // x: start, y: 1 / (end - start)
        uniform vec4 fogRange;
        // x: saturation, y: contrast, z: brightness
        uniform vec4 grade;
        uniform vec4 gradeTint;

        out vec4 finalColor;

        void main()
        {
            vec4 color = fragColor * texture(texture0, fragUv);
            color.rgb += materialEmission.rgb;

            float fog = clamp((fragDepth - fogRange.x) * fogRange.y, 0.0, 1.0) * fogColor.a;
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
