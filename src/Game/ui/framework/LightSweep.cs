using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// Runs a light band across an image by shifting its material's "_MaskTex" offset from the start to the end
/// offsets, after <see cref="delay"/> and then every <see cref="ReplayCD"/> seconds while enabled. On a
/// <see cref="CustomImage"/> the material is shared, so one sweep (id "CustomMat_saoguang") runs at a time;
/// with <see cref="shareMat"/> another component drives the shared material and this one schedules nothing.
/// </summary>
public sealed class LightSweep : Component
{
    public const string MaskTexture = "_MaskTex";
    public const string SharedSweepId = "CustomMat_saoguang";

    public float startOffsetX;
    public float endOffsetX;
    public float startOffsetY;
    public float endOffsetY;
    public float durTime = 1f;
    public float ReplayCD = 2f;
    public bool loop = true;
    public float delay;
    public bool shareMat;

    public Image? img;
    public CustomImage? customImage;
    public Material? customMat;

    private string? ownId;

    public void Play()
    {
        var material = customMat ?? OwnMaterial();
        if (material == null)
        {
            return;
        }

        var id = customImage != null ? SharedSweepId : ownId ??= SharedSweepId + Node.InstanceId;

        // A sweep longer than the replay pause would otherwise fight its successor for the offset.
        Context.Tweens.Kill(id);
        material.SetTextureOffset(MaskTexture, new Vector2(startOffsetX, startOffsetY));
        Context.Tweens.To(material, static m => m.GetTextureOffset(MaskTexture), static (m, v) => m.SetTextureOffset(MaskTexture, v), new Vector2(endOffsetX, endOffsetY), durTime)
            .SetId(id);
    }

    protected override void Awake()
    {
        img = Node.GetComponent<Image>();
        customImage = img as CustomImage;
        if (customImage != null)
        {
            customMat = customImage.Material ??= new Material(nameof(CustomImage));
        }
    }

    protected override void OnEnable()
    {
        if (shareMat)
        {
            return;
        }

        if (loop)
        {
            InvokeRepeating(nameof(Play), delay, ReplayCD);
        }
        else
        {
            Invoke(nameof(Play), delay);
        }
    }

    protected override void OnDisable()
    {
        if (!shareMat)
        {
            CancelInvoke(nameof(Play));
        }
    }

    /// <summary>A plain image gets a material of its own, so sweeping it touches no other image.</summary>
    private Material? OwnMaterial()
    {
        if (img == null)
        {
            return null;
        }

        img.Material = img.Material == null ? new Material(nameof(LightSweep)) : new Material(img.Material);
        return customMat = img.Material;
    }
}
