namespace Engine.Text;

/// <summary>The face and glyph that draw one character, and its advance in em.</summary>
internal readonly record struct ResolvedGlyph(FontFace Face, int Glyph, float Advance, bool SyntheticBold);
