uniform float _Alpha;

vec4 shade(vec4 color, vec2 local)
{
    return vec4(color.rgb, color.a * _Alpha);
}
