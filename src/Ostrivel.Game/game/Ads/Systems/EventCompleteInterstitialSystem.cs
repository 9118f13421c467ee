using Ostrivel.Ecs;

namespace Ostrivel.Game.Ads;

/// <summary>In the weekly event after every won level.</summary>
public sealed class EventCompleteInterstitialSystem(Contexts contexts) : LevelCompleteInterstitialSystem(contexts, GameMode.Event)
{
    protected override bool Qualifies(int levelIdx) => true;
}
