uniform float _Grayscale;

vec4 shade(vec4 color, vec2 uv)
{
    float luma = dot(color.rgb, vec3(0.299, 0.587, 0.114));
    return vec4(mix(color.rgb, vec3(luma), _Grayscale), color.a);
}
