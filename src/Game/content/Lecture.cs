namespace Brambleguard.Game;

/// <summary>One page of a briefing: the icon on the desk, a caption and a text, shown in the current language.</summary>
public sealed class Lecture
{
    public readonly DESK_OBJECT deskObject;
    private readonly LocalizedText _caption;
    private readonly LocalizedText _text;

    public Lecture(DESK_OBJECT deskObject, LocalizedText caption, LocalizedText text)
    {
        this.deskObject = deskObject;
        _caption = caption;
        _text = text;
    }

    /// <summary>A page whose caption and text are the same in every language.</summary>
    public Lecture(DESK_OBJECT deskObject, string caption, string text)
        : this(deskObject, new LocalizedText(caption), new LocalizedText(text))
    {
    }

    public string caption => CaptionIn(Localization_Tolvek.language);

    public string text => TextIn(Localization_Tolvek.language);

    public string CaptionIn(LANGUAGE language) => _caption[language];

    public string TextIn(LANGUAGE language) => _text[language];
}
