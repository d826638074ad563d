// The outline of one layer's image (texture0, drawn on a clear background): inside the layer's
// objects the fill, then the outline up to _OutlineThickness, then the outer fade fading out up to
// _OuterFadeThickness further. A thickness of 1 is a twentieth of the image's height. The distance
// to the nearest covered pixel is searched along rays (the quality sets how many), then narrowed
// down.

in vec2 fragTexCoord;

uniform sampler2D texture0;
uniform int _Width;
uniform int _Height;
uniform vec4 _FillColor;
uniform sampler2D _FillTex;
uniform vec4 _FillTexTiling;
uniform vec4 _OutlineColor;
uniform float _OutlineThickness;
uniform vec4 _OuterFadeColor;
uniform float _OuterFadeThickness;

out vec4 finalColor;

#if defined(LOW_QUALITY)
const int DIRECTIONS = 8;
const int STEPS = 4;
#elif defined(MEDIUM_QUALITY)
const int DIRECTIONS = 12;
const int STEPS = 6;
#elif defined(ULTRA_QUALITY)
const int DIRECTIONS = 24;
const int STEPS = 12;
#elif defined(MAXIMUM_QUALITY)
const int DIRECTIONS = 32;
const int STEPS = 16;
#else
const int DIRECTIONS = 16;
const int STEPS = 8;
#endif

const float COVERED = 0.5;

void main()
{
    float cover = textureLod(texture0, fragTexCoord, 0.0).a;
    if (cover >= COVERED)
    {
        finalColor = _FillColor * texture(_FillTex, fragTexCoord * _FillTexTiling.xy);
        return;
    }

    float outline = _OutlineThickness * float(_Height) / 20.0;
    float fade = _OuterFadeThickness * float(_Height) / 20.0;
    float reach = outline + fade;
    if (reach <= 0.0)
    {
        finalColor = vec4(0.0);
        return;
    }

    vec2 texel = vec2(1.0 / float(_Width), 1.0 / float(_Height));
    float nearest = reach + 1.0;
    for (int d = 0; d < DIRECTIONS; d++)
    {
        float angle = 6.2831853 * float(d) / float(DIRECTIONS);
        vec2 ray = vec2(cos(angle), sin(angle)) * texel;
        for (int s = 1; s <= STEPS; s++)
        {
            float along = reach * float(s) / float(STEPS);
            // The edge may lie anywhere since the last step, so a ray ends only past what is already nearer.
            float outside = along - reach / float(STEPS);
            if (outside >= nearest) break;
            if (textureLod(texture0, fragTexCoord + ray * along, 0.0).a >= COVERED)
            {
                // Halve the gap to the last step a few times.
                for (int r = 0; r < 4; r++)
                {
                    float middle = 0.5 * (outside + along);
                    if (textureLod(texture0, fragTexCoord + ray * middle, 0.0).a >= COVERED) along = middle;
                    else outside = middle;
                }
                nearest = min(nearest, along);
                break;
            }
        }
    }

    if (nearest <= outline) finalColor = _OutlineColor;
    else if (nearest <= reach) finalColor = vec4(_OuterFadeColor.rgb, _OuterFadeColor.a * (1.0 - (nearest - outline) / max(fade, 0.0001)));
    else finalColor = vec4(0.0);
}
