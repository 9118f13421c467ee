namespace Ostrivel.Engine.World;

/// <summary>Draws a mesh with a material at its node's world placement, for every camera.</summary>
public sealed class MeshRenderer : Behaviour
{
    public Mesh? Mesh { get; set; }
    public Material? Material { get; set; }

    internal override void OnLiveChanged(Scene scene, bool live)
    {
        if (live)
        {
            scene.MeshRenderers.Add(this);
        }
        else
        {
            scene.MeshRenderers.Remove(this);
        }
    }
}
