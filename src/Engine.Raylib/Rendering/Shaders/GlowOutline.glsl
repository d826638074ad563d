// The outline of one layer's image (drawn on a clear background): inside the layer's objects the
// fill, then the outline up to _OutlineThickness, then the outer fade fading out up to
// _OuterFadeThickness further. A thickness of 1 is a twentieth of the image's height. The distance
// to the nearest covered pixel is found in two one-dimensional passes: pass 1 finds it along each
// row (texture0 is the layer's image), pass 0 along each column of those distances (texture0 is
// pass 1's result) and colours the pixel. The quality sets how many samples a pass takes to each
// side; below one a pixel apart they are one pixel apart.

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
const float SAMPLES = 8.0;
#elif defined(MEDIUM_QUALITY)
const float SAMPLES = 16.0;
#elif defined(ULTRA_QUALITY)
const float SAMPLES = 48.0;
#elif defined(MAXIMUM_QUALITY)
const float SAMPLES = 64.0;
#else
const float SAMPLES = 32.0;
#endif

const float COVERED = 0.5;

float outlineReach() { return _OutlineThickness * float(_Height) / 20.0; }
float fadeReach() { return _OuterFadeThickness * float(_Height) / 20.0; }

#if PASS == 1

void main()
{
    float reach = outlineReach() + fadeReach();
    float step = max(1.0, reach / SAMPLES);
    // Row distances are kept as a share of the farthest one a pass can tell from none.
    float none = reach + step;
    float nearest = texture(texture0, fragTexCoord).a >= COVERED ? 0.0 : none;
    vec2 across = vec2(step / float(_Width), 0.0);
    int samples = int(ceil(reach / step));
    for (int i = 1; i <= samples && float(i) * step < nearest; i++)
    {
        vec2 offset = across * float(i);
        if (max(texture(texture0, fragTexCoord + offset).a, texture(texture0, fragTexCoord - offset).a) >= COVERED) nearest = float(i) * step;
    }
    finalColor = vec4(nearest / none);
}

#else

void main()
{
    float outline = outlineReach();
    float fade = fadeReach();
    float reach = outline + fade;
    float step = max(1.0, reach / SAMPLES);
    float none = reach + step;
    float nearest = texture(texture0, fragTexCoord).a * none;
    if (nearest <= 0.0)
    {
        finalColor = _FillColor * texture(_FillTex, fragTexCoord * _FillTexTiling.xy);
        return;
    }

    vec2 down = vec2(0.0, step / float(_Height));
    int samples = int(ceil(reach / step));
    for (int i = 1; i <= samples && float(i) * step < nearest; i++)
    {
        float dy = float(i) * step;
        vec2 offset = down * float(i);
        float row = min(texture(texture0, fragTexCoord + offset).a, texture(texture0, fragTexCoord - offset).a) * none;
        nearest = min(nearest, sqrt(row * row + dy * dy));
    }

    if (nearest <= outline) finalColor = _OutlineColor;
    else if (nearest <= reach) finalColor = vec4(_OuterFadeColor.rgb, _OuterFadeColor.a * (1.0 - (nearest - outline) / max(fade, 0.0001)));
    else finalColor = vec4(0.0);
}

#endif
