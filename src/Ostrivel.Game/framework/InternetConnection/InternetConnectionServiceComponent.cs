/*
 * Holds the check service; Value stays null until InternetConnectionFrameworkInitializeSystem sets
 * it, before the first check.
 */
using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;
using Ostrivel.Game.Framework.InternetConnection;

/// <summary>The internet connection check.</summary>
[Service]
[Unique]
public sealed class InternetConnectionServiceComponent : IComponent
{
    public IInternetConnectionService Value = null!;
}
