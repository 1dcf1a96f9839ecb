using System.Numerics;

namespace Hatchling.Engine;

/// <summary>
/// A perspective camera looking along its node's forward (+z), y up. Screen points are pixels of the
/// context's screen (<see cref="InputState.ScreenWidth"/> x <see cref="InputState.ScreenHeight"/>) with the
/// origin at the bottom-left. The projection maps to clip space with depth -1..1 (OpenGL style).
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClipPlane { get; set; } = 0.3f;

    public float FarClipPlane { get; set; } = 1000f;

    public Vector4 ClearColor { get; set; } = new(0.19f, 0.30f, 0.47f, 1f);

    /// <summary>One bit per node layer; renderers on layers outside the mask are not drawn.</summary>
    public int CullingMask { get; set; } = -1;

    public int PixelWidth => Math.Max(1, Context.Input.ScreenWidth);

    public int PixelHeight => Math.Max(1, Context.Input.ScreenHeight);

    public float Aspect => (float)PixelWidth / PixelHeight;

    /// <summary>World to camera space (camera at the origin looking along +z; the node's scale is ignored).</summary>
    public Matrix4x4 ViewMatrix =>
        Matrix4x4.CreateTranslation(-Node.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Node.Rotation));

    /// <summary>Camera space to clip space: x and y over w in -1..1, z over w from -1 (near) to 1 (far).</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            var f = 1f / MathF.Tan(float.DegreesToRadians(FieldOfView) * 0.5f);
            var near = NearClipPlane;
            var far = FarClipPlane;
            return new Matrix4x4(
                f / Aspect, 0f, 0f, 0f,
                0f, f, 0f, 0f,
                0f, 0f, (far + near) / (far - near), 1f,
                0f, 0f, -2f * far * near / (far - near), 0f);
        }
    }

    public Matrix4x4 ViewProjectionMatrix => ViewMatrix * ProjectionMatrix;

    /// <summary>Screen pixel (x, y from the bottom-left) of a world point; z is its depth along the camera's forward.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewProjectionMatrix);
        var w = MathF.Abs(clip.W) < 1e-6f ? 1e-6f : clip.W;
        return new Vector3(
            ((clip.X / w) + 1f) * 0.5f * PixelWidth,
            ((clip.Y / w) + 1f) * 0.5f * PixelHeight,
            clip.W);
    }

    /// <summary>The world point at screen pixel (x, y) and depth z along the camera's forward.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var direction = ViewDirection(new Vector2(screen.X, screen.Y));
        return Node.Position + Vector3.Transform(direction * screen.Z, Node.Rotation);
    }

    /// <summary>The ray from the near plane through a screen pixel (origin bottom-left).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var direction = ViewDirection(screen);
        var rotation = Node.Rotation;
        var origin = Node.Position + Vector3.Transform(direction * NearClipPlane, rotation);
        return new Ray(origin, Vector3.Normalize(Vector3.Transform(direction, rotation)));
    }

    public Ray ScreenPointToRay(Vector3 screen) => ScreenPointToRay(new Vector2(screen.X, screen.Y));

    protected override void OnEnable() => Context.Rendering.Add(this);

    protected override void OnDisable() => Context.Rendering.Remove(this);

    /// <summary>Camera-space direction through the pixel, scaled so that its z is 1.</summary>
    private Vector3 ViewDirection(Vector2 screen)
    {
        var tan = MathF.Tan(float.DegreesToRadians(FieldOfView) * 0.5f);
        var x = ((2f * screen.X / PixelWidth) - 1f) * tan * Aspect;
        var y = ((2f * screen.Y / PixelHeight) - 1f) * tan;
        return new Vector3(x, y, 1f);
    }
}
