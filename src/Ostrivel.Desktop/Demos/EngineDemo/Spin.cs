using System.Numerics;
using Ostrivel.Engine;

namespace Ostrivel.Desktop.Demos.EngineDemo;

/// <summary>Turns its node about the world's vertical axis.</summary>
internal sealed class Spin : Behaviour
{
    protected override void Update() =>
        Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (float)Context.Time.Time * 1.2f)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.35f);
}
