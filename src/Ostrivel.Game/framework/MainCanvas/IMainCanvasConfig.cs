using System.Numerics;
using Ostrivel.Ecs.Attributes;
using Ostrivel.Game.Configs;

namespace Ostrivel.Game.Framework.MainCanvas;

/// <summary>Tunable values of the main canvas.</summary>
[Config(typeof(ScriptableMainCanvasConfig), Checks = typeof(MainCanvasConfigRules), Order = 10)]
public interface IMainCanvasConfig
{
    /// <summary>Reference resolution of the canvas scaler, in canvas units (width, height).</summary>
    public Vector2 ReferenceResolution { get; }
}
