using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.Tweens;

namespace LetterTown.Game;

/// <summary>
/// Puts the hop on the map's play button: it crouches, jumps 36 units with a stretch, lands with a squash and
/// settles. The keyframes are relative to the button's resting height; their x is the button's own.
/// </summary>
public static class PlayBtnBounce
{
    public static PlayBtnAniCtrl Add(GameObject button)
    {
        PlayBtnAniCtrl ani = null!;
        Runtime.Current.Build(() =>
        {
            float y = button.Transform.LocalPosition.Y;
            ani = button.AddComponent<PlayBtnAniCtrl>();
            ani.pos_1 = new Vector3(0f, y, 0f);
            ani.pos_2 = new Vector3(0f, y - 6f, 0f);
            ani.pos_3 = new Vector3(0f, y + 36f, 0f);
            ani.pos_4 = new Vector3(0f, y - 4f, 0f);
            ani.pos_5 = new Vector3(0f, y, 0f);
            ani.scale_1 = Vector3.One;
            ani.scale_2 = new Vector3(1.08f, 0.9f, 1f);
            ani.scale_3 = new Vector3(0.94f, 1.08f, 1f);
            ani.scale_4 = new Vector3(1.1f, 0.88f, 1f);
            ani.scale_5 = new Vector3(1f, 1f, 1f);
            (ani.time_1, ani.ease_1) = (0.12f, Ease.OutQuad);
            (ani.time_2, ani.ease_2) = (0.22f, Ease.OutCubic);
            (ani.time_3, ani.ease_3) = (0.2f, Ease.InQuad);
            (ani.time_4, ani.ease_4) = (0.18f, Ease.OutBack);
            (ani.time_5, ani.ease_5) = (0.1f, Ease.Linear);
        });
        return ani;
    }
}
