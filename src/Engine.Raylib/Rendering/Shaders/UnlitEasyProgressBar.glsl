uniform float _Gradient;
uniform float _Roundness;
uniform float _BorderSize;
uniform float _FillAmount;
uniform vec4 _MainColor;
uniform vec4 _StartColor;
uniform vec4 _EndColor;
uniform vec4 _BackColor;
uniform vec4 _Size;
uniform vec4 uvRect;

const float RIM = 0.07;

// Signed distance to a rounded box around the origin: negative inside.
float roundedBox(vec2 p, vec2 halfSize, float radius)
{
    vec2 q = abs(p) - halfSize + radius;
    return length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - radius;
}

// The bar in its own units, its height 1 and its length the ratio of _Size, so the ends stay
// round at any width; edges are smoothed over one pixel. A darker rim outlines it, the back is
// shaded as a groove and the fill has a gloss band, as the interface's pills have.
vec4 shade(vec4 color, vec2 uv)
{
    vec2 local = (uv - uvRect.xy) / max(uvRect.zw - uvRect.xy, vec2(1e-6));
    float ratio = _Size.y > 0.0 ? max(_Size.x / _Size.y, 1e-3) : 1.0;
    vec2 halfSize = vec2(0.5 * ratio, 0.5);
    vec2 p = vec2(local.x * ratio, local.y) - halfSize;
    float aa = max(fwidth(p.x), fwidth(p.y));
    float radius = min(clamp(_Roundness, 0.0, 0.5), halfSize.x);

    float outer = roundedBox(p, halfSize, radius);
    float inBar = 1.0 - smoothstep(-aa, aa, outer);

    float inset = clamp(_BorderSize, 0.0, 1.0) * 0.5;
    vec2 innerHalf = max(halfSize - inset, vec2(0.0));
    float filled = clamp(_FillAmount, 0.0, 1.0);
    vec2 fillHalf = vec2(innerHalf.x * filled, innerHalf.y);
    vec2 fillCentre = vec2(fillHalf.x - innerHalf.x, 0.0);
    float fillRadius = min(max(radius - inset, 0.0), min(fillHalf.x, fillHalf.y));
    float inFill = filled > 0.0 ? 1.0 - smoothstep(-aa, aa, roundedBox(p - fillCentre, fillHalf, fillRadius)) : 0.0;

    vec4 back = _BackColor;
    back.rgb *= mix(0.8, 1.0, local.y);
    float rim = smoothstep(-RIM - aa, -RIM + aa, outer);
    back = mix(back, vec4(back.rgb * 0.45, max(back.a, 0.95)), rim);

    vec4 fill = mix(_StartColor, _EndColor, clamp(mix(filled, local.x, clamp(_Gradient, 0.0, 1.0)), 0.0, 1.0));
    fill.rgb *= mix(1.0, 0.85, local.y);
    fill.rgb = mix(fill.rgb, vec3(1.0), 0.3 * (1.0 - smoothstep(0.0, 0.08, abs(local.y - 0.32))));

    vec4 bar = mix(back, fill, inFill);
    vec3 picture = texture(texture0, fragTexCoord).rgb;
    return vec4(bar.rgb * picture * _MainColor.rgb, bar.a * inBar * color.a);
}
