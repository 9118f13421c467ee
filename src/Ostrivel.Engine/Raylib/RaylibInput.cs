/*
 * Turns raylib's mouse and keyboard state into queued input events. Poll compares the device with
 * the position, buttons and keys remembered from the last call and queues only the differences:
 * the pointer move first, then buttons, then keys. The host polls while the game is not paused and
 * calls Reset whenever the pause state changes.
 */
using System.Numerics;
using Ostrivel.Engine.Ui;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ostrivel.Engine.Raylib;

/// <summary>Reads the window's mouse and keyboard once per frame and queues what changed.</summary>
internal sealed class RaylibInput
{
    /// <summary>
    /// The index here is also the index into _held, so a further button needs a longer _held array.
    /// </summary>
    private static readonly (PointerButton Button, MouseButton Device)[] Buttons =
        [(PointerButton.Left, MouseButton.Left), (PointerButton.Right, MouseButton.Right), (PointerButton.Middle, MouseButton.Middle)];

    /// <summary>
    /// Built once; a key's place in this array is its place in _keysHeld.
    /// </summary>
    private static readonly (Key Key, KeyboardKey Device)[] Keys = BuildKeys();
    private readonly bool[] _held = new bool[3];
    private readonly bool[] _keysHeld = new bool[Keys.Length];
    /// <summary>
    /// NaN equals nothing, so the first Poll queues a move wherever the pointer is.
    /// </summary>
    private Vector2 _lastPosition = new(float.NaN);

    /// <summary>Queues this frame's input; <paramref name="screenOffset"/> is where the portrait screen starts in the window.</summary>
    public void Poll(InputState input, Vector2 screenOffset)
    {
        // With the screen starting at (50, 0), a mouse at (300, 200) becomes (250, 200). Over the
        // left or top letterbox the result is negative.
        var position = RL.GetMousePosition() - screenOffset;
        if (position != _lastPosition)
        {
            input.Enqueue(new RawInput(RawInputKind.PointerMove, position, PointerButton.Left, Key.None));
            _lastPosition = position;
        }
        for (var i = 0; i < Buttons.Length; i++)
        {
            var (button, device) = Buttons[i];
            // Needs a fresh press, so a button still down after Reset queues nothing until it is
            // pressed again. The release check follows in the same pass, so a click within one
            // frame queues both down and up.
            if (RL.IsMouseButtonPressed(device) && !_held[i])
            {
                _held[i] = true;
                input.Enqueue(new RawInput(RawInputKind.PointerDown, position, button, Key.None));
            }
            // A release outside the window, or one the device never reported, still ends the press.
            if (_held[i] && (RL.IsMouseButtonReleased(device) || !RL.IsMouseButtonDown(device)))
            {
                _held[i] = false;
                input.Enqueue(new RawInput(RawInputKind.PointerUp, position, button, Key.None));
            }
        }
        for (var i = 0; i < Keys.Length; i++)
        {
            // Keys go by their current state rather than a fresh press, so one still down after
            // Reset queues KeyDown again.
            var down = RL.IsKeyDown(Keys[i].Device);
            if (down == _keysHeld[i])
            {
                continue;
            }

            _keysHeld[i] = down;
            input.Enqueue(new RawInput(down ? RawInputKind.KeyDown : RawInputKind.KeyUp, default, default, Keys[i].Key));
        }
    }

    /// <summary>Forgets held buttons and keys; the input state releases them itself when the window loses focus.</summary>
    public void Reset()
    {
        // The last position is kept, so a pointer that has not moved queues no move after a pause.
        Array.Clear(_held);
        Array.Clear(_keysHeld);
    }

    /// <summary>
    /// Pairs engine keys with device keys. The loops count up in both enums together, so they rely
    /// on letters, digits and function keys being numbered consecutively in each: i = 9 pairs
    /// Digit9 with Nine.
    /// </summary>
    private static (Key, KeyboardKey)[] BuildKeys()
    {
        var keys = new List<(Key, KeyboardKey)>();
        for (var i = 0; i < 26; i++)
        {
            keys.Add((Key.A + i, KeyboardKey.A + i));
        }

        for (var i = 0; i < 10; i++)
        {
            keys.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        }

        for (var i = 0; i < 12; i++)
        {
            keys.Add((Key.F1 + i, KeyboardKey.F1 + i));
        }

        keys.AddRange([
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab), (Key.Delete, KeyboardKey.Delete),
            (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End), (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown),
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.Minus, KeyboardKey.Minus), (Key.Equal, KeyboardKey.Equal), (Key.Comma, KeyboardKey.Comma),
            (Key.Period, KeyboardKey.Period), (Key.Slash, KeyboardKey.Slash), (Key.Backquote, KeyboardKey.Grave),
        ]);
        return [.. keys];
    }
}
