using System.Collections;
using _CoreServicesAndTools._NarrativesManagement;
using _LocationsCore;
using Engine;
using Engine.Events;
using Engine.Routines;
using Microsoft.Extensions.Logging;

namespace _Utils;

/// <summary>Shows one line of the location's texts, named from the scene, through the narrator or a cloud of the scene.</summary>
public sealed class NarrativeDisplayer : Behaviour
{
    public NarrativeDisplayerFor displayFor;
    public NarrativeCloud? cloudForNarrative;
    public EditorText textToShow = new();
    public readonly SceneEvent OnTextShown = new();
    public bool showOnStart;
    public float startDelay;

    Narrative? narrativeToShow;
    ICharacterNarrative? narrativeProvider;
    readonly Action handleTextShowComplete;

    public NarrativeDisplayer() => handleTextShowComplete = HandleTextShowComplete;

    public void Construct(ICharacterNarrative narrativeProvider) => this.narrativeProvider = narrativeProvider;

    protected override void Start() => StartCoroutine(ShowOnStart());

    IEnumerator ShowOnStart()
    {
        // A name the texts do not declare shows the missing-text line, so the authors see it.
        narrativeToShow = textToShow.GetLocationText().ConvertToNarrative();
        yield return new WaitForSeconds(startDelay);
        if (!showOnStart) yield break;
        if (displayFor == NarrativeDisplayerFor.Other) ShowNarrative();
        else ShowMonolog();
    }

    public void ShowMonolog() => Narrator.ShowMonolog(NarrativeToShow, handleTextShowComplete);

    public void ShowNarrative()
    {
        if (displayFor == NarrativeDisplayerFor.Lumen_Dask) Narrator.ShowDialog(NarrativeToShow, isLeft: false, handleTextShowComplete);
        else if (cloudForNarrative is not null) cloudForNarrative.Show(NarrativeToShow, HandleTextShowComplete);
        else World?.Logger.LogError("Narrative displayer {Name} has no cloud to show its line in", Name);
    }

    public void HandleTextShowComplete() => OnTextShown.Invoke();

    // Called from the scene before it started, the line is read now.
    Narrative NarrativeToShow => narrativeToShow ??= textToShow.GetLocationText().ConvertToNarrative();

    ICharacterNarrative Narrator => narrativeProvider ?? throw new InvalidOperationException($"Narrative displayer {Name} was not constructed with a narrator.");
}
