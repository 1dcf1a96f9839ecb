/*
 * Compiles the surface shader and holds the locations through which the rest of the renderer feeds
 * it. The constructor builds the program and looks up its inputs by name; GpuMeshCache uses the
 * attribute locations to lay out its vertex arrays. For drawing, Enable comes first, then SetFrame
 * for the camera, light and fog, and SetUvTransform whenever the texture's tiling changes.
 * Uniforms are stored in the GL program, so each value holds until it is set again.
 */
using System.Numerics;
using Raylib_cs;

namespace Hatchling.Desktop;

/// <summary>
/// The instanced surface shader: directional light plus ambient, diffuse colour times vertex colour times
/// the per-instance colour, an optional texture, and distance fog. Vertices with a zero normal belong to a
/// faceted mesh sent with shared corners (<see cref="FacetWeld"/>): their face's normal is found per fragment. Each instance brings its world matrix
/// (<c>instanceTransform</c>) and colour (<c>instanceColor</c>).
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    /// <summary>
    /// The constructor looks these input names up as strings, so a rename must be made in both
    /// places. Normals go through the inverse transpose of the instance matrix, which keeps them at
    /// right angles to the surface under uneven scale; a zero normal stays zero. The uv is scaled
    /// by uvTransform.xy and moved by zw before v is flipped: with tiling 2 and offset 0.5, a v of
    /// 0.1 becomes 0.7, then 0.3.
    /// </summary>
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        in vec4 instanceColor;
        uniform mat4 viewProjection;
        uniform vec4 uvTransform;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            // Faceted meshes come without normals (zero): the fragment shader finds each facet's own.
            fragNormal = transpose(inverse(mat3(instanceTransform))) * vertexNormal;
            vec2 uv = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            // Engine textures store the top row first; uv (0, 0) is the bottom-left.
            fragTexCoord = vec2(uv.x, 1.0 - uv.y);
            fragColor = vertexColor * instanceColor;
            gl_Position = viewProjection * world;
        }
        """;

    /// <summary>
    /// lightDirection is the way the light travels, hence the minus sign in the diffuse term. The x
    /// of fogParams picks the fog: 1 is linear from y to z, 2 exponential and 3 squared exponential
    /// with density w; other values leave it off. With linear fog from 10 to 30, a distance of 25
    /// gives visibility 5 / 20 = 0.25, a quarter surface and three quarters fog. The 0.0001 floor
    /// avoids dividing by zero when start and end are equal. Alpha is not fogged.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D diffuseTexture;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 cameraPosition;
        uniform vec3 fogColor;
        uniform vec4 fogParams;
        out vec4 finalColor;
        void main()
        {
            vec4 albedo = texture(diffuseTexture, fragTexCoord) * fragColor;
            // A facet's normal from the slope of its position; drawn faces face the camera (back faces are culled).
            vec3 facet = normalize(cross(dFdx(fragPosition), dFdy(fragPosition)));
            facet = dot(facet, cameraPosition - fragPosition) < 0.0 ? -facet : facet;
            vec3 normal = dot(fragNormal, fragNormal) > 0.0 ? normalize(fragNormal) : facet;
            float diffuse = max(dot(normal, -lightDirection), 0.0);
            vec3 lit = albedo.rgb * (ambientColor + lightColor * diffuse);
            float distance = length(fragPosition - cameraPosition);
            float visibility = 1.0;
            if (fogParams.x == 1.0) { visibility = (fogParams.z - distance) / max(fogParams.z - fogParams.y, 0.0001); }
            else if (fogParams.x == 2.0) { visibility = exp(-fogParams.w * distance); }
            else if (fogParams.x == 3.0) { float d = fogParams.w * distance; visibility = exp(-d * d); }
            finalColor = vec4(mix(fogColor, lit, clamp(visibility, 0.0, 1.0)), albedo.a);
        }
        """;

    private readonly Shader shader;
    /// <summary>
    /// Uniform locations, looked up once. Unlike Attribute, the uniform lookups do not throw: a
    /// name the program lacks gives -1, and GL ignores values set there, so a misspelt name shows
    /// only in the picture.
    /// </summary>
    private readonly int viewProjection;
    private readonly int uvTransform;
    private readonly int diffuseTexture;
    private readonly int lightDirection;
    private readonly int lightColor;
    private readonly int ambientColor;
    private readonly int cameraPosition;
    private readonly int fogColor;
    private readonly int fogParams;

    public LitShader()
    {
        shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!Raylib.IsShaderValid(shader))
        {
            throw new InvalidOperationException("The lit shader did not compile; see the log above.");
        }

        Position = Attribute("vertexPosition");
        TexCoord = Attribute("vertexTexCoord");
        Normal = Attribute("vertexNormal");
        Color = Attribute("vertexColor");
        InstanceTransform = Attribute("instanceTransform");
        InstanceColor = Attribute("instanceColor");
        viewProjection = Raylib.GetShaderLocation(shader, "viewProjection");
        uvTransform = Raylib.GetShaderLocation(shader, "uvTransform");
        diffuseTexture = Raylib.GetShaderLocation(shader, "diffuseTexture");
        lightDirection = Raylib.GetShaderLocation(shader, "lightDirection");
        lightColor = Raylib.GetShaderLocation(shader, "lightColor");
        ambientColor = Raylib.GetShaderLocation(shader, "ambientColor");
        cameraPosition = Raylib.GetShaderLocation(shader, "cameraPosition");
        fogColor = Raylib.GetShaderLocation(shader, "fogColor");
        fogParams = Raylib.GetShaderLocation(shader, "fogParams");
    }

    /// <summary>
    /// Attribute locations for whoever builds vertex arrays; a layout made with them fits this
    /// program.
    /// </summary>
    public uint Position { get; }

    public uint TexCoord { get; }

    public uint Normal { get; }

    public uint Color { get; }

    /// <summary>First of the four consecutive locations of the instance matrix columns.</summary>
    public uint InstanceTransform { get; }

    /// <summary>
    /// One location, a vec4. InstanceBatch packs its data in the same order: matrix in floats 0 to
    /// 15, colour in 16 to 19.
    /// </summary>
    public uint InstanceColor { get; }

    /// <summary>
    /// Makes this the current program; the uniform setters below write to whichever program is
    /// current, so this must come before them.
    /// </summary>
    public void Enable() => Rlgl.EnableShader(shader.Id);

    /// <summary>Per-frame values; the shader must be enabled.</summary>
    public void SetFrame(Matrix4x4 viewProjectionMatrix, Vector3 camera, Vector3 light, Vector3 lightRgb, Vector3 ambient, Vector3 fogRgb, Vector4 fog)
    {
        // System.Numerics is row-vector; raylib transposes into column-major for GL, so hand it the transpose.
        Rlgl.SetUniformMatrix(viewProjection, Matrix4x4.Transpose(viewProjectionMatrix));
        SetVector3(cameraPosition, camera);
        SetVector3(lightDirection, light);
        SetVector3(lightColor, lightRgb);
        SetVector3(ambientColor, ambient);
        SetVector3(fogColor, fogRgb);
        // Packed as the fragment shader reads it: mode, start, end, density.
        Rlgl.SetUniform(fogParams, &fog, (int)ShaderUniformDataType.Vec4, 1);
        // A sampler uniform takes a texture unit, not a texture id, so the diffuse texture has to
        // be bound to unit 0 when drawing.
        var slot = 0;
        Rlgl.SetUniform(diffuseTexture, &slot, (int)ShaderUniformDataType.Int, 1);
    }

    /// <summary>
    /// X and Y are the tiling, Z and W the offset; (1, 1, 0, 0) leaves the uv as it is. The shader
    /// must be enabled.
    /// </summary>
    public void SetUvTransform(Vector4 tilingOffset) => Rlgl.SetUniform(uvTransform, &tilingOffset, (int)ShaderUniformDataType.Vec4, 1);

    public void Dispose() => Raylib.UnloadShader(shader);

    private static void SetVector3(int location, Vector3 value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);

    private uint Attribute(string name)
    {
        // GL drops attributes that do not affect the output, so an input that is declared but no
        // longer used also comes back as -1. Throwing here keeps that from being cast to a huge
        // unsigned location; each attribute the constructor asks for must therefore stay in use in
        // VertexSource.
        var location = Raylib.GetShaderLocationAttrib(shader, name);
        if (location < 0)
        {
            throw new InvalidOperationException($"The lit shader has no attribute '{name}'.");
        }

        return (uint)location;
    }
}
