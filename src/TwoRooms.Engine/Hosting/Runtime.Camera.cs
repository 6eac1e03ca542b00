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
            CollectActive(lookupBuffer);
            foreach (var o in lookupBuffer)
            {
                if (o.GetComponent<Camera>() is { IsLive: true } camera)
                {
                    if (o.Tag == "MainCamera")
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
