namespace Quillmar.UI;

public sealed partial class InputManager
{
    public delegate void InputAction(in RawInputData input);

    /// <summary>The pointer's doings, whichever controls they concern.</summary>
    public sealed class InputEvents
    {
        /// <summary>Last in every frame, except while the button is in use over no collider.</summary>
        public event InputAction? Updated;

        /// <summary>
        /// First in every frame in which the button goes down, is held or goes up, wherever the pointer is.
        /// </summary>
        public event InputAction? Detected;

        /// <summary>Only over a collider.</summary>
        public event InputAction? Down;

        /// <inheritdoc cref="Down"/>
        public event InputAction? Pressed;

        /// <inheritdoc cref="Down"/>
        public event InputAction? Up;

        internal void Raise(in RawInputData input, bool isOverCollider)
        {
            if (input.Point.TouchState != TouchState.None)
            {
                Detected?.Invoke(input);
                if (!isOverCollider)
                    return;
            }

            if (input.Point.Has(TouchState.Down))
                Down?.Invoke(input);
            if (input.Point.Has(TouchState.Pressed))
                Pressed?.Invoke(input);
            if (input.Point.Has(TouchState.Up))
                Up?.Invoke(input);
            Updated?.Invoke(input);
        }
    }
}
