/*
 * Checks the blur's pass offsets as plain numbers, then runs the blur on a headless engine to see
 * where the result goes and at what size, and finally that its constructor refuses zero settings.
 */
using Ostrivel.Engine;
using Ostrivel.Game.Blur;

namespace Ostrivel.Game.Tests.Blur;

public sealed class KawaseBlurTests
{
    /// <summary>
    /// The last offset is the pass count less 0.5, so 5 passes end at 4.5 and a single pass uses
    /// 1.5 and then 0.5.
    /// </summary>
    public static TheoryData<int, float[]> OffsetCases => new()
    {
        { 1, [1.5f, 0.5f] },
        { 2, [1.5f, 1.5f] },
        { 3, [1.5f, 1.5f, 2.5f] },
        { 5, [1.5f, 1.5f, 2.5f, 3.5f, 4.5f] },
    };

    [Theory]
    [MemberData(nameof(OffsetCases))]
    public void Copies_run_at_one_and_a_half_then_growing_offsets_ending_at_passes_less_a_half(int passes, float[] expected) =>
        Assert.Equal(expected, KawaseBlur.Offsets(passes));

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_result_is_published_at_the_downsampled_size_unless_it_goes_back_into_the_source(bool copyBack, bool published)
    {
        using var host = new HeadlessHost();
        var graphics = host.Engine.Graphics;
        var source = graphics.CreateRenderTexture(540, 960);
        using var blur = new KawaseBlur(graphics, new KawaseBlurSettings { BlurPasses = 3, Downsample = 2, CopyToFramebuffer = copyBack, TargetName = "_menuBlur" });

        var result = blur.Execute(source);

        // Downsample 2 halves each side of the 540 by 960 source, whether or not the result is
        // copied back.
        Assert.Equal((270, 480), (blur.Targets.First!.Width, blur.Targets.First.Height));
        Assert.Equal(published, result is not null);
        Assert.Equal(published, blur.GlobalTextures.TryGetValue("_menuBlur", out var texture) && ReferenceEquals(texture, result));
    }

    [Fact]
    public void Fewer_than_one_pass_or_downsample_is_refused()
    {
        using var host = new HeadlessHost();
        // Assert.Throws accepts exactly this exception type, not a derived one.
        Assert.Throws<ArgumentOutOfRangeException>(() => new KawaseBlur(host.Engine.Graphics, new KawaseBlurSettings { BlurPasses = 0 }));
        Assert.Throws<ArgumentOutOfRangeException>(() => new KawaseBlur(host.Engine.Graphics, new KawaseBlurSettings { Downsample = 0 }));
    }
}
