/*
 * Draws shapes into small textures with TexturePainter and reads single pixels back to check
 * coverage, blending and shading. Painter calls chain, each working on the same texture, which is
 * then read through the painter's texture property. The last test uses Texture2D directly, for its
 * change counter and its handling of blocks that do not fit.
 */
using Engine;
using Engine.Testing;
using Xunit;

namespace Engine.Tests.GUI;

public class TexturePainterTests
{
    private static readonly Color Amber = Color.Hex("#F2A900");

    [Theory]
    // Inside and along the straight edges: solid.
    [InlineData(16, 16, 1f)]
    [InlineData(16, 0, 1f)]
    [InlineData(0, 16, 1f)]
    // The corner pixel lies outside the 8 px rounding: clear.
    [InlineData(0, 0, 0f)]
    [InlineData(31, 31, 0f)]
    public void ARoundedRectangleFillsItsInsideAndLeavesItsCornersClear(int x, int y, float alpha)
    {
        // Pixel (0, 0) has its centre at (0.5, 0.5), about 10.6 px from the corner circle's centre
        // at (8, 8), so it falls beyond the 8 px radius and stays clear.
        var painter = TexturePainter.Create(32, 32).FillRoundedRect(new Rect(0, 0, 32, 32), 8f, Amber);
        Assert.Equal(alpha, painter.texture.GetPixel(x, y).a, 2);
    }

    [Fact]
    public void TheRoundedCornerIsAntiAliasedWithPartCoverage()
    {
        var painter = TexturePainter.Create(32, 32).FillRoundedRect(new Rect(0, 0, 32, 32), 8f, Amber);
        // Pixel (2, 2) has its centre about 0.4 px outside the rounding; it is partly covered.
        var a = painter.texture.GetPixel(2, 2).a;
        // The range is wide because only partial coverage matters here, not one exact
        // anti-aliasing formula.
        Assert.InRange(a, 0.05f, 0.95f);
        // Coverage may change alpha only. Setting alpha to 1 and comparing as bytes shows that the
        // edge pixel keeps the full amber instead of a darkened one.
        Assert.Equal((Color32)Amber, (Color32)new Color(painter.texture.GetPixel(2, 2).r, painter.texture.GetPixel(2, 2).g, painter.texture.GetPixel(2, 2).b, 1f));
    }

    [Theory]
    [InlineData(0, 16, 1f)]
    [InlineData(1, 16, 1f)]
    [InlineData(3, 16, 0f)]
    [InlineData(16, 16, 0f)]
    public void AnOutlineCoversOnlyABandInsideTheEdge(int x, int y, float alpha)
    {
        // Row 16 is far from the rounded corners, so the 2 px band covers columns 0 and 1 and is
        // over by column 3.
        var painter = TexturePainter.Create(32, 32).StrokeRoundedRect(new Rect(0, 0, 32, 32), 6f, 2f, Color.white);
        Assert.Equal(alpha, painter.texture.GetPixel(x, y).a, 2);
    }

    [Fact]
    public void ShapesBlendOverWhatIsAlreadyThere()
    {
        // Half-transparent white over opaque black gives red 1 x 0.5 + 0 x 0.5 = 0.5, and alpha
        // 0.5 + 1 x 0.5 = 1.
        var painter = TexturePainter.Create(8, 8).Clear(Color.black).FillRect(new Rect(0, 0, 8, 8), new Color(1f, 1f, 1f, 0.5f));
        var c = painter.texture.GetPixel(4, 4);
        Assert.Equal(1f, c.a, 2);
        Assert.Equal(0.5f, c.r, 2);
    }

    [Fact]
    public void ABevelIsLightOnTheTopLeftAndDarkOnTheBottomRight()
    {
        var painter = TexturePainter.Create(32, 32).Bevel(new Rect(0, 0, 32, 32), 0f, 2f, Color.white, Color.black);
        // Texture rows count from the bottom: y 31 is the top edge.
        Assert.True(painter.texture.GetPixel(16, 31).r > 0.9f);
        Assert.True(painter.texture.GetPixel(0, 16).r > 0.9f);
        Assert.True(painter.texture.GetPixel(16, 0).r < 0.1f);
        Assert.True(painter.texture.GetPixel(31, 16).r < 0.1f);
    }

    [Fact]
    public void NoiseWithTheSameSeedGivesTheSameGrain()
    {
        // Each call paints a new texture, so equal pixels can only come from the seed.
        Texture2D Make(int seed) => TexturePainter.Create(16, 16).Clear(Color.gray).Noise(new Rect(0, 0, 16, 16), 0.3f, 4f, seed).texture;
        Assert.Equal(Make(3).GetPixels32(), Make(3).GetPixels32());
        Assert.NotEqual(Make(3).GetPixels32(), Make(4).GetPixels32());
    }

    [Fact]
    public void ApplyTellsBackendsThatPixelsChangedAndABadBlockChangesNothing()
    {
        using var host = HeadlessHost.Start();
        var t = new Texture2D(4, 4);
        var before = t.updateCount;
        t.SetPixel(1, 2, Color.red);
        Assert.Equal(Color.red, t.GetPixel(1, 2));
        t.Apply();
        Assert.True(t.updateCount > before);
        // Three colours cannot fill 16 pixels, and a 4 x 4 block at (2, 2) would run past the
        // edge. Both calls must return without throwing and leave the red pixel alone.
        t.SetPixels(new Color[3]);
        t.SetPixels(2, 2, 4, 4, new Color[16]);
        Assert.Equal(Color.red, t.GetPixel(1, 2));
    }
}
