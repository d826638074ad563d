uniform float _Alpha;

vec4 shade(vec4 color, vec2 uv)
{
    return vec4(color.rgb, color.a * _Alpha);
}
