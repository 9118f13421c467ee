namespace Ostrivel.Engine.Ui;

/// <summary>
/// Clips what the node's descendants draw, and where they can be hit, to the node's own rectangle on
/// the screen (its bounding box when it is turned): a pager's neighbouring pages stay inside it while
/// the pages or the whole screen slide. Masks inside masks clip to both.
/// </summary>
public sealed class RectMask : Behaviour;
