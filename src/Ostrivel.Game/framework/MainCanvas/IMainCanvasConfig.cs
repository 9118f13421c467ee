using System.Numerics;
using Ostrivel.Ecs.Attributes;

namespace Ostrivel.Game.Framework.MainCanvas;

/// <summary>Tunable values of the main canvas.</summary>
[Config]
public interface IMainCanvasConfig
{
    /// <summary>Reference resolution of the canvas scaler, in canvas units (width, height).</summary>
    Vector2 ReferenceResolution { get; }
}
