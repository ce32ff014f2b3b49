/*
 * Gathers the host's reports between frames. Keys wait in KeyEvents, and the mouse, wheel and text
 * in pending, until Devices.Read takes them; touches go to the Finger that holds their id. The
 * left mouse button is reported both as a key and as a touch under MouseFinger.
 */
namespace Verdigan.Engine.Input;

public static partial class Devices
{
    private const long MouseFinger = -1;

    private static readonly Queue<(Key Key, bool Down)> KeyEvents = [];
    private static (Vector2 Mouse, float Wheel, string Text) pending = (Vector2.Zero, 0, "");

    /// <summary>How the host reports what the player does. The game sees it from the next frame.</summary>
    public static class Feed
    {
        public static void MoveMouse(Vector2 position)
        {
            pending.Mouse = position;
            MoveFinger(MouseFinger, position);
        }

        /// <summary>
        /// Adds up, as several turns may arrive before one Read, which sets it back to 0.
        /// </summary>
        public static void TurnWheel(float notches) => pending.Wheel += notches;

        public static void Type(string text) => pending.Text += text;

        public static void SetAxis(PadAxis axis, float value) => Axes[(int)axis] = value;

        public static void SetKey(Key key, bool down)
        {
            KeyEvents.Enqueue((key, down));
            if (key == Key.MouseLeft && down)
                PressFinger(MouseFinger, pending.Mouse);
            else if (key == Key.MouseLeft)
                LiftFinger(MouseFinger, pending.Mouse);
        }

        public static void PressFinger(long id, Vector2 position)
        {
            // A repeated press of a held id is ignored, and so is a press when no finger is free;
            // later moves and lifts of that id then find no holder.
            if (HeldBy(id) is null)
                HeldBy(null)?.Press(id, position);
        }

        public static void MoveFinger(long id, Vector2 position) => HeldBy(id)?.Move(position);

        public static void LiftFinger(long id, Vector2 position, bool cancelled = false) => HeldBy(id)?.Lift(position, cancelled);

        /// <summary>The window will not hear the releases, so every touch is cancelled and every key let go.</summary>
        public static void LoseFocus()
        {
            foreach (var finger in Fingers.Where(finger => finger.Holder is not null))
                finger.Lift(finger.Touch.Position, cancelled: true);
            // Keys that are not down are queued too; ReadKeys drops their releases without effect.
            foreach (var key in Enum.GetValues<Key>())
                KeyEvents.Enqueue((key, false));
        }

        /// <summary>
        /// A null holder finds the first free finger.
        /// </summary>
        private static Finger? HeldBy(long? holder)
        {
            foreach (var finger in Fingers)
            {
                if (finger.Holder == holder)
                    return finger;
            }

            return null;
        }
    }
}
