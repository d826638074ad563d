using Engine.Injection;
using Engine.Localization;
using Engine.Templates;
using Engine.Text;
using Engine.UI;

namespace _UI;

/// <summary>
/// The language dialog: one button per language the game offers, each named in its own language
/// and font; a tap selects that language, and every text follows at once.
/// </summary>
public class LocaleDialog : DialogOnWire
{
    /// <summary>The key of a language button's template.</summary>
    public const string LOCALE_TOGGLE_KEY = "LocaleToggle";

    public Button arrowDownBtn = null!;
    public Button arrowUpBtn = null!;
    public Scrollbar scrollbar = null!;
    public LocaleToggleGroup localeBtnsGroup = null!;
    public FontMaterial japaneseFont = InterfaceFonts.Japanese;
    public FontMaterial chineseFont = InterfaceFonts.Chinese;
    public FontMaterial koreanFont = InterfaceFonts.Korean;

    List<LocaleItemData> localesData = [];
    bool isInitialized;
    Dictionary<string, FontMaterial> localeToFontMap = [];
    int currentDataIndex;
    LocalizationService localization = null!;
    TemplateCatalog templates = null!;
    InjectionScope scope = null!;

    public void Construct(LocalizationService localization, TemplateCatalog templates, InjectionScope scope)
    {
        this.localization = localization;
        this.templates = templates;
        this.scope = scope;
    }

    public IReadOnlyList<LocaleItemData> LocalesData => localesData;

    public override void Show(Action onClosed)
    {
        base.Show(onClosed);
        Initialize();
        var index = LanguageTag.BestMatch(localesData, static l => l.localeCode, localization.SelectedLocale.Code);
        localeBtnsGroup.ResetToDeselectedState();
        if (index >= 0) localeBtnsGroup.ToggleButtons[index].SetToSelectedState();
        currentDataIndex = Math.Max(index, 0);
        scrollbar.Value = ScrollPosition(currentDataIndex, localesData.Count);
        updateArrows(currentDataIndex);
    }

    /// <summary>Where the list rests with this entry in view: 1 at the top, 0 at the bottom; one entry rests at the bottom.</summary>
    public static float ScrollPosition(int index, int count) => count > 1 ? 1f - index / (float)(count - 1) : 0f;

    public void OnButtonSelected(ToggleButton button)
    {
        currentDataIndex = button.index;
        updateArrows(currentDataIndex);
        localization.SelectLocale(localization.AvailableLocales[button.index].Code);
    }

    /// <summary>Bound to the arrows: selects the entry <paramref name="dataIndex"/>.</summary>
    public void moveAndSelectLocale(int dataIndex)
    {
        if (dataIndex < 0 || dataIndex >= localesData.Count) return;
        localeBtnsGroup.SelectButton(dataIndex);
        scrollbar.Value = ScrollPosition(dataIndex, localesData.Count);
    }

    public void updateArrows(int currentDataIndex)
    {
        arrowDownBtn.SceneObject.SetActive(currentDataIndex < localesData.Count - 1);
        arrowUpBtn.SceneObject.SetActive(currentDataIndex > 0);
    }

    public void MoveUp() => moveAndSelectLocale(currentDataIndex - 1);

    public void MoveDown() => moveAndSelectLocale(currentDataIndex + 1);

    // One button per offered language, made from the service's list, so a button always has its locale.
    void Initialize()
    {
        if (isInitialized) return;
        isInitialized = true;
        localesData = LocaleItemData.ListOf(localization);
        localeToFontMap = new(StringComparer.OrdinalIgnoreCase) { ["ja"] = japaneseFont, ["zh"] = chineseFont, ["ko"] = koreanFont };

        var buttons = new LocaleToggle[localesData.Count];
        var template = templates.Get(LOCALE_TOGGLE_KEY);
        for (var i = 0; i < buttons.Length; i++)
        {
            buttons[i] = template.Instantiate(scope, localeBtnsGroup.Transform).GetComponent<LocaleToggle>()
                ?? throw new InvalidOperationException($"The template '{LOCALE_TOGGLE_KEY}' has no {nameof(LocaleToggle)} on it.");
            buttons[i].SceneObject.Name = "Locale_" + localesData[i].localeCode;
        }
        localeBtnsGroup.buttons = buttons;
        localeBtnsGroup.Init(-1);
        for (var i = 0; i < buttons.Length; i++)
        {
            var text = buttons[i].localeName;
            text.Text = localesData[i].localeName;
            if (localeToFontMap.TryGetValue(LanguageTag.LanguageOf(localesData[i].localeCode).ToString(), out var font)) text.FontMaterial = font;
        }
        localeBtnsGroup.OnButtonSelected += OnButtonSelected;
    }
}
