uniform float _P;

// A soft diagonal band, entering at the bottom-left corner as _P leaves 0 and gone past the
// top-right one at 1; it lights only the picture's own pixels.
vec4 shade(vec4 color, vec2 local)
{
    float across = (local.x + (1.0 - local.y)) * 0.5;
    float centre = mix(-0.2, 1.2, _P);
    float band = 1.0 - smoothstep(0.0, 0.12, abs(across - centre));
    return vec4(min(color.rgb + band * 0.6, vec3(1.0)), color.a);
}
