/*
 * Builds ready-made tweens that animate one property of a node, graphic, group, material or
 * camera. Each call finds the TweenManager of the node's scene, hands its To method a getter, a
 * setter and the end value, then sets the target that KillTarget matches. To has already
 * registered the tween, so it plays from the manager's next step without another call. The getter
 * runs once the delay is over, so a delayed tween starts from the value found then.
 */
using System.Numerics;
using Ostrivel.Engine.Ui;
using Ostrivel.Engine.World;

namespace Ostrivel.Engine.Tweening;

/// <summary>Tweens of nodes, canvas elements and materials; each is aimed at what it changes, so destroying that stops it.</summary>
public static class TweenExtensions
{
    /// <summary>
    /// The start is captured once and each step writes Position, so a parent that moves meanwhile
    /// does not shift the path.
    /// </summary>
    public static Tween TweenPosition(this Node node, Vector3 world, float duration) =>
        Manager(node).To(() => node.Position, v => node.Position = v, world, duration).SetTarget(node);

    public static Tween TweenLocalPosition(this Node node, Vector3 local, float duration) =>
        Manager(node).To(() => node.LocalPosition, v => node.LocalPosition = v, local, duration).SetTarget(node);

    public static Tween TweenScale(this Node node, Vector3 scale, float duration) =>
        Manager(node).To(() => node.LocalScale, v => node.LocalScale = v, scale, duration).SetTarget(node);

    public static Tween TweenScale(this Node node, float uniform, float duration) => node.TweenScale(new Vector3(uniform), duration);

    /// <summary>Turns to a local rotation the shortest way.</summary>
    public static Tween TweenLocalRotation(this Node node, Quaternion rotation, float duration) =>
        Manager(node).To(() => node.LocalRotation, v => node.LocalRotation = v, rotation, duration, Quaternion.Slerp).SetTarget(node);

    public static Tween TweenAnchoredPosition(this RectNode node, Vector2 position, float duration) =>
        Manager(node).To(() => node.AnchoredPosition, v => node.AnchoredPosition = v, position, duration).SetTarget(node);

    public static Tween TweenSizeDelta(this RectNode node, Vector2 size, float duration) =>
        Manager(node).To(() => node.SizeDelta, v => node.SizeDelta = v, size, duration).SetTarget(node);

    /// <summary>
    /// Aimed at the graphic and not its node, so KillTarget called with the node does not match
    /// this tween.
    /// </summary>
    public static Tween TweenColor(this Graphic graphic, Color color, float duration) =>
        Manager(graphic.Node).To(() => graphic.Color, v => graphic.Color = v, color, duration).SetTarget(graphic);

    /// <summary>
    /// The setter rereads the colour at each step and replaces only its alpha, so red, green and
    /// blue changes made meanwhile survive.
    /// </summary>
    public static Tween TweenAlpha(this Graphic graphic, float alpha, float duration) =>
        Manager(graphic.Node).To(() => graphic.Color.A, v => graphic.Color = graphic.Color.WithAlpha(v), alpha, duration).SetTarget(graphic);

    /// <summary>
    /// CanvasGroup clamps what is written to 0..1: from 0 towards 1.5, the group is fully opaque at
    /// two thirds of the eased progress.
    /// </summary>
    public static Tween TweenAlpha(this CanvasGroup group, float alpha, float duration) =>
        Manager(group.Node).To(() => group.Alpha, v => group.Alpha = v, alpha, duration).SetTarget(group);

    /// <summary>Tweens a colour parameter of a material; aimed at <paramref name="owner"/> (usually the renderer's node).</summary>
    public static Tween TweenColor(this Material material, string name, Color color, float duration, Node owner) =>
        Manager(owner).To(() => material.GetColor(name), v => material.SetColor(name, v), color, duration).SetTarget(owner);

    /// <summary>Tweens a float parameter of a material; aimed at <paramref name="owner"/>.</summary>
    public static Tween TweenFloat(this Material material, string name, float value, float duration, Node owner) =>
        Manager(owner).To(() => material.GetFloat(name), v => material.SetFloat(name, v), value, duration).SetTarget(owner);

    /// <summary>Tweens an orthographic camera's size (the visible half height).</summary>
    public static Tween TweenOrthographicSize(this Camera camera, float size, float duration) =>
        Manager(camera.Node).To(() => camera.OrthographicSize, v => camera.OrthographicSize = v, size, duration).SetTarget(camera);

    /// <summary>
    /// Throws before a tween is created, so the node must already be in a scene when a tween method
    /// is called.
    /// </summary>
    private static TweenManager Manager(Node node) => node.Scene?.Context.Tweens
        ?? throw new InvalidOperationException($"{node} is not in a scene, so nothing would play its tween");
}
