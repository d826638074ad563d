uniform float _T;
uniform vec4 uvRect;

float hash(vec2 p)
{
    return fract(sin(dot(p, vec2(127.1, 311.7))) * 43758.5453);
}

// Value noise in 0..1, smooth between the corners of a grid.
float noise(vec2 p)
{
    vec2 cell = floor(p);
    vec2 f = fract(p);
    vec2 u = f * f * (3.0 - 2.0 * f);
    return mix(mix(hash(cell), hash(cell + vec2(1.0, 0.0)), u.x),
               mix(hash(cell + vec2(0.0, 1.0)), hash(cell + vec2(1.0, 1.0)), u.x), u.y);
}

// Pixels whose noise is under the threshold are shown; a glowing rim runs along the edge.
// The threshold runs a little past both ends, so 0 shows nothing and 1 everything, rim included.
vec4 shade(vec4 color, vec2 uv)
{
    vec2 local = (uv - uvRect.xy) / max(uvRect.zw - uvRect.xy, vec2(1e-6));
    float n = noise(local * 6.0) * 0.65 + noise(local * 17.0) * 0.35;
    float threshold = mix(-0.15, 1.15, _T);
    if (n > threshold) return vec4(0.0);
    float rim = smoothstep(threshold - 0.12, threshold, n);
    vec3 glow = mix(vec3(1.0, 0.85, 0.3), vec3(1.0, 0.35, 0.05), rim);
    return vec4(mix(color.rgb, glow, rim), color.a);
}
