/*
 * Presses shift keys on the test host and checks the engine's time scale after one frame, then
 * releases them and expects 1 after the next. A frame has to run after each change, because the
 * slomo feature acts only then.
 */
using Ostrivel.Engine;
using Ostrivel.Game.Framework.Slomo;
using Ostrivel.Game.Services;
using Ostrivel.Game.Tests.Savegames.Systems;
using Ostrivel.Game.Tests.Views.Support;

namespace Ostrivel.Game.Tests.Tools;

[Collection(ViewCollection.Name)]
public sealed class SlomoTests : IDisposable
{
    private readonly ViewFrames _frames = new((contexts, engine) => [new SlomoFeature(contexts, GameServices.ForTests(engine))]);

    public void Dispose() => _frames.Dispose();

    /// <summary>
    /// The row without keys checks the resting scale; with both keys held the left one wins, so
    /// Slow is expected.
    /// </summary>
    [Theory]
    [InlineData(new Key[0], 1f)]
    [InlineData(new[] { Key.LeftShift }, SlomoSystem.Slow)]
    [InlineData(new[] { Key.RightShift }, SlomoSystem.Fast)]
    [InlineData(new[] { Key.LeftShift, Key.RightShift }, SlomoSystem.Slow)]
    public void The_shift_keys_hold_the_time_scale(Key[] held, float expected)
    {
        foreach (var key in held)
        {
            _frames.Host.KeyDown(key);
        }

        _frames.RunFrame();
        Assert.Equal(expected, _frames.Engine.Time.TimeScale);

        foreach (var key in held)
        {
            _frames.Host.KeyUp(key);
        }

        _frames.RunFrame();
        Assert.Equal(1f, _frames.Engine.Time.TimeScale);
    }
}
