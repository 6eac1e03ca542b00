using TwoRooms.Engine.Components;
using TwoRooms.Engine.Resources;
using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core;
using TwoRooms.Game.Sound;

namespace TwoRooms.Game.Ui;

/// <summary>
/// The hint pages, every picture under "Hint" in the loader's order. They are loaded the first
/// time the screen opens in a scene and kept with the page reached, so reopening shows the same
/// page; the first page shown is the picture authored on the renderer.
/// </summary>
[NeedsObject("SoundManager", typeof(SoundManager))]
[NeedsComponent(typeof(SpriteRenderer))]
public sealed class HintScreen : Component
{
    public const string HintFolder = "Hint";

    [Authored]
    public UiText? text1;

    [Authored]
    public UiText? text2;
    public List<Picture> sprites = [];
    public SpriteRenderer sp = null!;
    public int count;
    public SoundManager soundManager = null!;

    protected override void Start()
    {
        soundManager = this.FindComponent<SoundManager>("SoundManager");
        count = 0;
        sp = this.GetRequiredComponent<SpriteRenderer>();
        sprites.AddRange(Runtime.Resources.LoadAll(HintFolder));
        this.Authored(text1, nameof(text1)).Text = sprites.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        ShowPageNumber();
    }

    // The pages belong to the scene; they go with it.
    protected override void OnDestroy()
    {
        foreach (var page in sprites)
        {
            Runtime.Resources.Release(page);
        }
    }

    public void Next()
    {
        if (count >= sprites.Count - 1)
        {
            return;
        }

        Turn(+1);
    }

    public void Back()
    {
        if (count <= 0)
        {
            return;
        }

        Turn(-1);
    }

    private void Turn(int by)
    {
        soundManager.PlaySE(SE.SE4);
        count += by;
        ShowPageNumber();
        sp.Sprite = sprites[count];
    }

    private void ShowPageNumber() =>
        this.Authored(text2, nameof(text2)).Text = (count + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
