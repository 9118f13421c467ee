using System.Numerics;
using Ostrivel.Engine.Ui;

namespace Ostrivel.Engine;

internal enum RawInputKind { PointerDown, PointerMove, PointerUp, PointerCancel, KeyDown, KeyUp }

internal readonly record struct RawInput(RawInputKind Kind, Vector2 Position, PointerButton Button, Key Key);

/// <summary>
/// Pointer and keyboard state. Hosts queue raw input as it arrives; at the start of each frame the queue is applied
/// and pointer events go to the canvases, so handlers run between frames, never inside the game's update.
/// Pointer positions are screen pixels of the portrait canvas, origin top-left, y down.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private readonly Queue<RawInput> _queue = new();
    private readonly bool[] _keysDown = new bool[KeyCount];
    private readonly bool[] _keysPressed = new bool[KeyCount];
    private readonly bool[] _keysReleased = new bool[KeyCount];
    private readonly bool[] _buttonsDown = new bool[3];
    private readonly UiEventSystem _ui;

    internal InputState(UiEventSystem ui) => _ui = ui;

    public Vector2 PointerPosition { get; private set; }

    /// <summary>Only one pointer exists on the desktop; the switch is kept so the game can state what it wants.</summary>
    public bool MultiTouchEnabled { get; set; }

    public bool IsPointerDown(PointerButton button = PointerButton.Left) => _buttonsDown[(int)button];

    public bool IsAnyPointerDown => _buttonsDown[0] || _buttonsDown[1] || _buttonsDown[2];

    public bool IsKeyDown(Key key) => _keysDown[(int)key];

    /// <summary>True in the frame in which the key went down.</summary>
    public bool WasKeyPressed(Key key) => _keysPressed[(int)key];

    /// <summary>True in the frame in which the key went up.</summary>
    public bool WasKeyReleased(Key key) => _keysReleased[(int)key];

    internal void Enqueue(RawInput input) => _queue.Enqueue(input);

    /// <summary>
    /// Queues a release of every held button and key, for a window that lost focus mid-press. The release ends the
    /// press but is no click.
    /// </summary>
    internal void ReleaseAll()
    {
        for (var b = 0; b < _buttonsDown.Length; b++)
        {
            if (_buttonsDown[b])
            {
                Enqueue(new RawInput(RawInputKind.PointerCancel, PointerPosition, (PointerButton)b, Key.None));
            }
        }

        for (var k = 1; k < KeyCount; k++)
        {
            if (_keysDown[k])
            {
                Enqueue(new RawInput(RawInputKind.KeyUp, default, default, (Key)k));
            }
        }
    }

    /// <summary>Applies the queued input and delivers pointer events; called once per frame by the frame loop.</summary>
    internal void BeginFrame()
    {
        Array.Clear(_keysPressed);
        Array.Clear(_keysReleased);
        while (_queue.TryDequeue(out var input))
        {
            switch (input.Kind)
            {
                case RawInputKind.PointerDown:
                    PointerPosition = input.Position;
                    if (_buttonsDown[(int)input.Button])
                    {
                        _ui.PointerUp(input.Position, input.Button, click: false);
                    }

                    _buttonsDown[(int)input.Button] = true;
                    _ui.PointerDown(input.Position, input.Button);
                    break;
                case RawInputKind.PointerMove:
                    var delta = input.Position - PointerPosition;
                    PointerPosition = input.Position;
                    for (var b = 0; b < _buttonsDown.Length; b++)
                    {
                        if (_buttonsDown[b])
                        {
                            _ui.Drag(input.Position, delta, (PointerButton)b);
                        }
                    }

                    break;
                case RawInputKind.PointerUp or RawInputKind.PointerCancel:
                    PointerPosition = input.Position;
                    if (!_buttonsDown[(int)input.Button])
                    {
                        break;
                    }

                    _buttonsDown[(int)input.Button] = false;
                    _ui.PointerUp(input.Position, input.Button, click: input.Kind == RawInputKind.PointerUp);
                    break;
                case RawInputKind.KeyDown:
                    if (!_keysDown[(int)input.Key])
                    {
                        _keysPressed[(int)input.Key] = true;
                    }

                    _keysDown[(int)input.Key] = true;
                    break;
                case RawInputKind.KeyUp:
                    if (_keysDown[(int)input.Key])
                    {
                        _keysReleased[(int)input.Key] = true;
                    }

                    _keysDown[(int)input.Key] = false;
                    break;
            }
        }
    }
}
