using TwoRooms.Engine.Components;
using TwoRooms.Engine.Resources;
using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core;
using TwoRooms.Game.Core.Views;
using TwoRooms.Game.Puzzles.Groups;
using TwoRooms.Game.Sound;

namespace TwoRooms.Game.Puzzles.Sprites;

/// <summary>
/// A picture dial that no manager drives and no tap reaches, with no answer test of its own.
/// It alone applies the view-reset rule: leaving the view named <see cref="resetName"/> returns
/// it to its first picture, unless the view entered is the one named <see cref="othrResetName"/>.
/// </summary>
[NeedsObject("ScreenGraph", typeof(ScreenGraph))]
public sealed class PuzzleSpriteRandomOrder : Component
{
    public List<Picture?> sprites = [];
    public List<Picture?> answers = [];
    public int num = -1;
    public string resetName = "";
    public string othrResetName = "";
    public ScreenGraph? screenGraph;
    public bool isRock;
    public int value;
    public SpriteRenderer? spriteRenderer;
    public string prev = "";
    public SoundManager? soundManager;

    public void MyInit(SoundManager soundManager)
    {
        isRock = false;
        value = 0;
        spriteRenderer = GetComponent<SpriteRenderer>();
        Show();
        screenGraph = this.FindComponent<ScreenGraph>("ScreenGraph");
        prev = "";
        this.soundManager = soundManager;
    }

    public void Clicked()
    {
        if (isRock)
        {
            return;
        }

        value++;
        Show();
        soundManager?.PlaySE(SE.SE4);
    }

    public void SetValue(int value)
    {
        if (isRock)
        {
            return;
        }

        this.value = value;
        Show();
    }

    public void Rock() => isRock = true;

    public void Enable() => Dial.HideForGood(GameObject, spriteRenderer);

    /// <summary>The picture on screen.</summary>
    public Picture? GetNowSprite() => spriteRenderer?.Sprite;

    public List<Picture?> GetAnswers() => answers;

    public int GetValue() => value;

    public int GetNum() => num;

    protected override void Update()
    {
        if (screenGraph == null)
        {
            return;
        }

        var now = screenGraph.GetNowObject()?.Name ?? "";
        var left = now != prev && resetName != "" && prev == resetName;
        if (left && !(othrResetName != "" && now == othrResetName))
        {
            SetValue(0);
        }

        prev = now;
    }

    private void Show()
    {
        if (spriteRenderer != null && sprites.Count > 0)
        {
            spriteRenderer.Sprite = sprites[Dial.Index(value, sprites.Count)];
        }
    }
}
