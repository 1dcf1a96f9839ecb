/*
 * Hands the scene renderer a GL texture id for each batch's main texture. A texture seen before
 * costs one dictionary lookup unless its version moved. Ids stay in the dictionary until Dispose
 * unloads them, so Get and Dispose both need the GL context current.
 */
using Hatchling.Engine;
using PixelFormat = Raylib_cs.PixelFormat;
using Rlgl = Raylib_cs.Rlgl;

namespace Hatchling.Desktop;

/// <summary>Uploads engine textures on first use and again when their version changes.</summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private const int MinFilter = 0x2801;
    private const int MagFilter = 0x2800;
    private const int Nearest = 0x2600;
    private const int Linear = 0x2601;

    /// <summary>
    /// Keyed by object identity, so two textures with equal pixels get separate ids.
    /// </summary>
    private readonly Dictionary<Texture, (uint Id, int Version)> textures = new(ReferenceEqualityComparer.Instance);

    /// <summary>Textures uploaded or re-uploaded since the cache was made.</summary>
    public int Uploads { get; private set; }

    /// <summary>The GL id of the texture, or raylib's white texture when there is none.</summary>
    public uint Get(Texture? texture)
    {
        if (texture == null)
        {
            return Rlgl.GetTextureIdDefault();
        }

        if (textures.TryGetValue(texture, out var entry))
        {
            if (entry.Version != texture.Version)
            {
                fixed (byte* pixels = texture.Pixels)
                {
                    // Overwrites the existing storage, so width and height must still match the
                    // first upload.
                    Rlgl.UpdateTexture(entry.Id, 0, 0, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, pixels);
                }

                // Without the new version stored, each later Get would upload again.
                textures[texture] = (entry.Id, texture.Version);
                Uploads++;
            }

            return entry.Id;
        }

        uint id;
        fixed (byte* pixels = texture.Pixels)
        {
            id = Rlgl.LoadTexture(pixels, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        }

        // One mip level is loaded, so the minifying filter must be a non-mipmap one.
        var filter = texture.PointFilter ? Nearest : Linear;
        Rlgl.TextureParameters(id, MinFilter, filter);
        Rlgl.TextureParameters(id, MagFilter, filter);
        textures.Add(texture, (id, texture.Version));
        Uploads++;
        return id;
    }

    public void Dispose()
    {
        foreach (var entry in textures.Values)
        {
            Rlgl.UnloadTexture(entry.Id);
        }

        // Emptied so that a second Dispose unloads nothing twice.
        textures.Clear();
    }
}
