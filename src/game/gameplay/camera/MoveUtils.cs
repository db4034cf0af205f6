namespace CodeBase.CameraControl;

public static class MoveUtils
{
    extension(Input input)
    {
        /// <summary>False while the player uses a touch screen.</summary>
        public bool CanUseMouse => input.MousePresent;
    }
}
