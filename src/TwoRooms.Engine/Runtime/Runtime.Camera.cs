using TwoRooms.Engine.Components;

namespace TwoRooms.Engine;

public sealed partial class Runtime
{
    /// <summary>The live camera on the object tagged "MainCamera", else the first live camera in scene order.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? first = null;
            foreach (var entry in LiveEntries)
            {
                if (entry.Component is Camera camera)
                {
                    if (camera.GameObject.Tag == "MainCamera")
                    {
                        return camera;
                    }

                    first ??= camera;
                }
            }

            return first;
        }
    }
}
