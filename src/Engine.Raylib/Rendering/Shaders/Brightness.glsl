uniform float _B;

vec4 shade(vec4 color, vec2 uv)
{
    return vec4(min(color.rgb * (1.0 + _B), vec3(1.0)), color.a);
}
