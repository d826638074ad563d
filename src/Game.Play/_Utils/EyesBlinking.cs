using System.Collections;
using Engine;
using Engine.Routines;

namespace _Utils;

/// <summary>A character's eyes stay open a while, then blink twice, the second time quicker, for as long as it lives.</summary>
public sealed class EyesBlinking : Behaviour
{
    public SceneObject? eye_1;
    public SceneObject? eye_2;
    public float openedEyesTime = 3f;
    public float blinkTime = 0.1f;

    protected override void Start() => StartCoroutine(Blink());

    IEnumerator Blink()
    {
        // One wait of each length, made once: the loop runs as long as the character is on screen.
        var opened = new WaitForSeconds(openedEyesTime);
        var blink = new WaitForSeconds(blinkTime);
        var quickBlink = new WaitForSeconds(blinkTime / 2f);
        while (true)
        {
            ShowEyes(true);
            yield return opened;
            ShowEyes(false);
            yield return blink;
            ShowEyes(true);
            yield return blink;
            ShowEyes(false);
            yield return blink;
            ShowEyes(true);
            yield return quickBlink;
            ShowEyes(false);
            yield return quickBlink;
        }
    }

    void ShowEyes(bool shown)
    {
        eye_1?.SetActive(shown);
        eye_2?.SetActive(shown);
    }
}
