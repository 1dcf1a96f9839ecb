/*
 * Checks that a texture's painter is put off until the pixels are first read, then runs once even
 * under parallel reads.
 */
namespace Hatchling.Engine.Tests.Rendering;

public sealed class TextureTest
{
    [Fact]
    public void A_texture_painted_on_first_use_is_painted_once_whichever_threads_ask()
    {
        var paintings = 0;
        var texture = new Texture("Lazy", 2, 1, pixels =>
        {
            // The counter is atomic so that painters running at the same time would still be
            // counted correctly.
            Interlocked.Increment(ref paintings);
            pixels[4] = 200;
        });
        Assert.False(texture.IsPainted);

        var seen = Enumerable.Range(0, 8).AsParallel().Select(_ => texture.Pixels).ToArray();

        Assert.Equal(1, paintings);
        Assert.All(seen, pixels => Assert.Same(texture.Pixels, pixels));
        // Two pixels of four bytes make 8, and byte 4 opens the second pixel.
        Assert.Equal((8, (byte)200, true), (texture.Pixels.Length, texture.Pixels[4], texture.IsPainted));
    }
}
