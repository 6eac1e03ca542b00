using TwoRooms.Engine.Components;
using TwoRooms.Engine.Scenes;

namespace TwoRooms.Game.Ui;

/// <summary>
/// Sets the orthographic size of the camera so that the room pictures keep their base width or
/// height in view on a screen of any shape. The screen is the surface the game is drawn into
/// (<see cref="TwoRooms.Engine.Screen.DesignWidth"/> × <see cref="TwoRooms.Engine.Screen.DesignHeight"/>).
/// </summary>
[NeedsComponent(typeof(Camera))]
public sealed class CameraSizeUpdater : Component
{
    public Camera? _camera;
    public BaseType _baseType = BaseType.Both;
    public float _baseWidth = 1280;
    public float _baseHeight = 1920;
    public float _pixelPerUnit = 100;
    public bool _isAlwaysUpdate;
    public float _currentAspect;

    private bool created;

    /// <summary>The first fit, when the object comes into the scene.</summary>
    protected override void OnEnable()
    {
        if (!created)
        {
            created = true;
            UpdateOrthographicSize();
        }
    }

    /// <summary>While the game runs, refits only when asked to; an unchanged shape costs nothing.</summary>
    protected override void Update()
    {
        if (_isAlwaysUpdate)
        {
            UpdateOrthographicSize();
        }
    }

    /// <summary>After the settings were changed: forgets the last shape so the next fit is redone.</summary>
    public void OnValidate()
    {
        _currentAspect = 0;
        UpdateOrthographicSize();
    }

    public void UpdateOrthographicSize()
    {
        var screen = Runtime.Screen;
        var aspect = (float)screen.DesignHeight / screen.DesignWidth;
        if (Approximately(aspect, _currentAspect))
        {
            return;
        }

        _currentAspect = aspect;
        _camera ??= GetComponent<Camera>();
        var baseSize = _baseHeight / _pixelPerUnit * 0.5f;
        var baseAspect = _baseHeight / _baseWidth;
        var size = _baseType switch
        {
            BaseType.Height => baseSize,
            BaseType.Width => baseSize * (aspect / baseAspect),
            _ => baseAspect <= aspect ? baseSize * (aspect / baseAspect) : baseSize,
        };
        _camera!.OrthographicSize = size;
    }

    /// <summary>Equal within a millionth of the larger magnitude; a tiny floor so that a first fit against 0 proceeds.</summary>
    private static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);
}
