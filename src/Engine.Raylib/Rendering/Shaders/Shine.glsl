uniform float _P;
uniform vec4 uvRect;

// A soft diagonal band, entering at the bottom-left corner as _P leaves 0 and gone past the
// top-right one at 1; it lights only the picture's own pixels.
vec4 shade(vec4 color, vec2 uv)
{
    vec2 local = (uv - uvRect.xy) / max(uvRect.zw - uvRect.xy, vec2(1e-6));
    float across = (local.x + (1.0 - local.y)) * 0.5;
    float centre = mix(-0.2, 1.2, _P);
    float band = 1.0 - smoothstep(0.0, 0.12, abs(across - centre));
    return vec4(min(color.rgb + band * 0.6, vec3(1.0)), color.a);
}
