using Ostrivel.Game.Framework.Logging;
using Ostrivel.Game.Services;

namespace Ostrivel.Game.Framework.Init;

/// <summary>The start-up tree: the logger, the debug options, start-up completion, the Init events and the consent flow.</summary>
public sealed class InitSystems : Feature
{
    public InitSystems(Contexts contexts, GameServices services)
    {
        Add(new LoggingInitializeSystem(contexts, services.CrashReports));
        Add(new CheatInitSystem(services.Platform, services.InitializeDebugOptions));
        Add(new InitCompleteSystem(contexts));
        Add(new InitEventSystems(contexts));
        Add(new GDPRFeature(contexts, services));
    }
}
