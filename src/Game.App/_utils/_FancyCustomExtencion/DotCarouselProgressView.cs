/*
 * Builds one dot per card from a template and keeps the lit dot in step with the index it is
 * given. Setup makes the dots and wires each button to ElementClicked, while SetActiveIndex moves
 * the light and remembers the index. The two may be called in either order, since the remembered
 * index is applied again once the dots are rebuilt.
 */
using Engine.Injection;
using Engine.Templates;
using Engine.UI;

namespace _utils._FancyCustomExtencion;

/// <summary>A row of dots under a carousel, one per card, the centred card's dot lit; a dot can be tapped.</summary>
public class DotCarouselProgressView : ClickableCarouselProgressView
{
    /// <summary>The key of the dot's template.</summary>
    public string progressElementPrefab = "";

    /// <summary>
    /// Last index given, in range or not; -1 until then, which Setup takes as nothing to light.
    /// </summary>
    int _activeIndex = -1;
    List<DotCarouselProgressElement> _progressElementInstances = [];
    TemplateCatalog templates = null!;
    InjectionScope scope = null!;

    public event Action<int>? ElementClicked;

    public void Construct(TemplateCatalog templates, InjectionScope scope)
    {
        this.templates = templates;
        this.scope = scope;
    }

    public IReadOnlyList<DotCarouselProgressElement> Elements => _progressElementInstances;

    public override void Setup(int elementCount)
    {
        if (GetComponent<StackLayout>() is null)
            throw new InvalidOperationException($"{this} lines its dots up with a horizontal or vertical layout, and its object has none.");
        // A second set-up replaces the dots, so no row ever shows two sets.
        foreach (var old in _progressElementInstances)
        {
            old.SceneObject.SetActive(false);
            Destroy(old.SceneObject);
        }
        _progressElementInstances = new List<DotCarouselProgressElement>(elementCount);
        for (var i = 0; i < elementCount; i++)
        {
            var dot = templates.Get(progressElementPrefab).Instantiate(scope, Transform).GetComponent<DotCarouselProgressElement>()
                ?? throw new InvalidOperationException($"The dot template '{progressElementPrefab}' has no dot on it.");
            dot.SetActive(false);
            // The lambda needs its own copy: a for loop has a single i, so with 3 dots each tap
            // would otherwise report 3.
            var index = i;
            dot.Button.onClick.AddListener(() => ElementClicked?.Invoke(index));
            _progressElementInstances.Add(dot);
        }
        if (_activeIndex != -1) SetActiveIndex(_activeIndex);
    }

    public override void SetActiveIndex(int index)
    {
        // Both range checks let an index arrive before its dot exists; it lights nothing now but
        // is stored for Setup.
        if (_activeIndex >= 0 && _activeIndex < _progressElementInstances.Count) _progressElementInstances[_activeIndex].SetActive(false);
        if (index >= 0 && index < _progressElementInstances.Count) _progressElementInstances[index].SetActive(true);
        _activeIndex = index;
    }

    public override void AddElementClickedListener(Action<int> listener) => ElementClicked += listener;

    public override void RemoveElementClickedListener(Action<int> listener) => ElementClicked -= listener;
}
