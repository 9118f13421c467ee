namespace Ostrivel.Game.Framework.AppPause;

/// <summary>The pause type: forgotten on resume before a new pause records it, so a resume and pause in one pass keep the new one.</summary>
public sealed class AppPauseFeature : Feature
{
    public AppPauseFeature(Contexts contexts)
    {
        Add(new AppPauseRemoveSystem(contexts));
        Add(new AppPauseSystem(contexts));
    }
}
